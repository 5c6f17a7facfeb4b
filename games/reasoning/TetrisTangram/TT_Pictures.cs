/*
 * Keeps the source pictures of the level table as rows of letters and turns each into two square
 * grids. TT_LevelGenerator.Table walks the list in order, cuts the 0/1 grid from Shape into piece
 * ids, and writes those ids and the grid from Colours as one rawInfo. Both grids pass every row
 * through Check, so a mistyped picture throws when it is converted, not when the list is built.
 */
namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>A pixel picture: its rows from the top, one letter a cell ('.' outside the shape), and how many pieces it is cut into.</summary>
public sealed record TT_Picture(string Name, int Pieces, params string[] Rows)
{
    /// <summary>
    /// The row count also serves as the width, so a picture must be square and a wide one is padded
    /// with blank rows: the crown draws 5 rows of 7 cells and adds 2 rows of dots.
    /// </summary>
    public int Size => Rows.Length;

    /// <summary>1 on the picture's cells; a row of the wrong length or an unknown letter throws, naming the picture.</summary>
    public int[][] Shape() => Rows.Select((row, i) => Check(row, i).Select(ch => ch == '.' ? 0 : 1).ToArray()).ToArray();

    /// <summary>
    /// The lookup in Ink cannot miss, because Check has already passed the row. Transparency does
    /// not survive into the table, since Hex writes no alpha; there a cell outside the shape is
    /// known by its id 0.
    /// </summary>
    public Color[][] Colours() => Rows.Select((row, i) => Check(row, i).Select(ch => ch == '.' ? Color.Clear : TT_Pictures.Ink[ch]).ToArray()).ToArray();

    /// <summary>
    /// Returns the row unchanged so that the call can sit inside the two conversions; i counts from
    /// 0, the messages from 1.
    /// </summary>
    private string Check(string row, int i)
    {
        // A short row would send Cut past the end of its array, and a long one would add colours
        // that break the 2 × size² token count.
        if (row.Length != Size)
            throw new FormatException($"picture '{Name}': row {i + 1} has {row.Length} cells, where the picture is {Size} wide");
        // Without this, Shape would count an unknown letter as a cell of the picture.
        foreach (var ch in row)
            if (ch != '.' && !TT_Pictures.Ink.ContainsKey(ch))
                throw new FormatException($"picture '{Name}': row {i + 1} uses '{ch}', which is no colour");
        return row;
    }
}

/// <summary>The pictures of the table, easiest first: sizes and piece counts never fall from one to the next.</summary>
public static class TT_Pictures
{
    /// <summary>
    /// Case matters: 'G' and 'g' are two colours. The letters only paint and do not steer the cut,
    /// so one piece may span several colours.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, Color> Ink = new Dictionary<char, Color>
    {
        ['R'] = Color.FromHex("#FF5A5F"), ['O'] = Color.FromHex("#FF9F1C"), ['Y'] = Color.FromHex("#FFD93D"),
        ['G'] = Color.FromHex("#4CC15A"), ['g'] = Color.FromHex("#2E8B45"), ['B'] = Color.FromHex("#3BA6FF"),
        ['b'] = Color.FromHex("#A6DCFF"), ['P'] = Color.FromHex("#9B6BFF"), ['p'] = Color.FromHex("#FF8FC7"),
        ['W'] = Color.FromHex("#FFFFFF"), ['K'] = Color.FromHex("#2E2A45"), ['N'] = Color.FromHex("#A8683C"),
        ['n'] = Color.FromHex("#6E4326"), ['S'] = Color.FromHex("#FFD9B8"), ['L'] = Color.FromHex("#B9B5C9"),
    };

    /// <summary>
    /// A picture's position gives its level code, from 1, and all cuts draw on one Rng, so
    /// inserting or changing an entry can alter the later cuts too. The loader accepts sizes 4 to
    /// 10 and 1 to 10 pieces, and each piece needs at least 2 cells: the ice-cream has 10 cells for
    /// 2 pieces, and its time is 4 × 2 + 2 × 4 = 16 seconds.
    /// </summary>
    public static readonly IReadOnlyList<TT_Picture> All =
    [
        new("ice-cream", 2, ".pp.", "pppp", ".OO.", ".OO."),
        new("tree", 2, ".GG.", "GGGG", "GGGG", ".NN."),
        new("cat", 3, "O..O", "OOOO", "OKOK", "OOOO"),
        new("mushroom", 3, ".RRR.", "RWRWR", "RRRRR", ".WWW.", ".WWW."),
        new("star", 3, "..Y..", ".YYY.", "YYYYY", ".YYY.", ".Y.Y."),
        new("flower", 4, ".P.P.", "PPYPP", ".PPP.", "..G..", ".GGG."),
        new("apple", 4, "..NG..", ".RRRR.", "RRRRRR", "RWRRRR", "RRRRRR", ".RRRR."),
        new("rocket", 4, "..WW..", ".WWWW.", ".WBBW.", ".WWWW.", "RWWWWR", "R.OO.R"),
        new("sun", 5, "..YY..", ".YOOY.", "YOOOOY", "YOOOOY", ".YOOY.", "..YY.."),
        new("fish", 5, ".......", "...BB..", ".BBBB.B", "BKBBBBB", "BBBBBBB", ".BBBB.B", "...BB.."),
        new("umbrella", 5, "..RRR..", ".RRRRR.", "RRRRRRR", "...K...", "...K...", ".K.K...", ".KKK..."),
        new("ghost", 6, "..WWW..", ".WWWWW.", "WWKWKWW", "WWWWWWW", "WWWWWWW", "WWWWWWW", "W.W.W.W"),
        new("crown", 6, ".......", "Y..Y..Y", "YY.Y.YY", "YYYYYYY", "YRYBYRY", "YYYYYYY", "......."),
        new("car", 6, "........", "........", "...RRRR.", "..RbbRbR", "RRRRRRRR", "RRRRRRRR", ".KK..KK.", "........"),
        new("butterfly", 7, "PP....PP", "PPP..PPP", "PPPKKPPP", ".PPKKPP.", ".ppKKpp.", "pppKKppp", "pp.KK.pp", "........"),
        new("bell", 7, "...YY...", "..YYYY..", ".YYYYYY.", ".YYYYYY.", ".YYYYYY.", "YYYYYYYY", "YYYYYYYY", "...OO..."),
        new("duck", 7, "..YYY...", ".YKYY...", ".YYYYOO.", "..YY....", "YYYYYYY.", "YYYYYYYY", ".YYYYYY.", "..bbbb.."),
        new("turtle", 7, ".........", ".........", "...GgG...", "..GgGgG..", ".GgGgGgGS", ".gGgGgGgS", ".GgGgGgG.",
            "..S...S..", "........."),
        new("heart", 8, ".........", ".RRR.RRR.", "RpRRRRRRR", "RRRRRRRRR", "RRRRRRRRR", ".RRRRRRR.", "..RRRRR..",
            "...RRR...", "....R...."),
        new("house", 8, "....R....", "...RRR...", "..RRRRR..", ".RRRRRRR.", "..WWWWW..", "..WbWNW..", "..WbWNW..",
            "..WWWNW..", "GGGGGGGGG"),
        new("cupcake", 8, "....R....", "...ppp...", "..ppppp..", ".ppppppp.", ".ppppppp.", ".NnNnNnN.", "..NnNnN..",
            "..NnNnN..", "........."),
        new("owl", 9, ".N.....N.", ".NNNNNNN.", "NWWNNNWWN", "NWKNNNKWN", "NNNNONNNN", "NNNNNNNNN", ".NSSSSSN.",
            "..NN.NN..", "..O...O.."),
        new("kitten", 9, ".O......O.", ".OO....OO.", ".OOOOOOOO.", "OOOOOOOOOO", "OOKOOOOKOO", "OOOOppOOOO",
            "OOOOOOOOOO", ".OOOWWOOO.", "..OOOOOO..", ".........."),
        new("pine", 9, "....YY....", "...GGGG...", "..GGRGGG..", "...GGGG...", "..GGGGYG..", ".GRGGGGGG.", "..GGGGGG..",
            ".GGGYGGRG.", "GGGGGGGGGG", "....NN...."),
        new("robot", 9, "....YY....", ".....Y....", "..LLLLLL..", "..LBLLBL..", "..LLLLLL..", "..LRRRRL..",
            "LLLLLLLLLL", "L.LLLLLL.L", "..LL..LL..", "..KK..KK.."),
        new("sailboat", 10, "....R.....", "....RW....", "....RWW...", "...WRWWW..", "..WWRWWWW.", ".WWWRWWWWW",
            "....R.....", "NNNNNNNNNN", ".NNNNNNNN.", "..bbbbbb.."),
        new("strawberry", 10, "...GGGG...", "..GGGGGG..", ".RRRGGRRR.", "RRYRRRRYRR", "RRRRRYRRRR", "RYRRRRRRYR",
            ".RRRYRRRR.", "..RRRRRR..", "...RRRR...", "....RR...."),
        new("penguin", 10, "...KKKK...", "..KKKKKK..", "..KWKKWK..", "..KKOOKK..", ".KKWWWWKK.", "KKWWWWWWKK",
            ".KWWWWWWK.", ".KWWWWWWK.", "..KWWWWK..", "..OO..OO.."),
        new("ladybird", 10, "....KK....", "...KKKK...", "..RRKKRR..", ".RKRKKRKR.", "RRRRKKRRRR", "RKRRKKRRKR",
            "RRRRKKRRRR", ".RRKKKKRR.", "..RRKKRR..", ".........."),
        new("watermelon", 10, "..........", "GGGGGGGGGG", "gRRRRRRRRg", "gRRKRRKRRg", ".gRRRRRRg.", ".gRRKRRRg.",
            "..gRRRRg..", "...gRRg...", "....gg....", ".........."),
    ];
}
