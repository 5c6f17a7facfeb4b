using System.Globalization;

namespace BrainGames.Games.Memory.CorrectSide;

public enum CS_Side { LEFT = 0, RIGHT = 1 }

public enum CS_Families { Objects = 0, Butterflies = 1, Animals = 2, Shapes = 3, Colors = 4, Fruits = 5, Food = 6 }

/// <summary>A family of pictures to sort, with the sample picture and colour of each.</summary>
public sealed record CS_Familiy(CS_Families family_, IReadOnlyList<Sprite> sprites_, IReadOnlyList<Sprite> spriteJuice_,
    IReadOnlyList<Color> colorWaterfall_, Sprite? winSprite_ = null);

public sealed class CS_Level : Level
{
    public int side_1_, side_2_, itemAmount_;
    public float secsPerElement_;
    public CS_Familiy? family_;
    public List<int> leftSpriteIndexes_ = new(), rightSpriteIndexes_ = new(), itemList_ = new();

    public float LevelTime => secsPerElement_ * itemAmount_;

    /// <summary>The draw of a play: a family, its two groups, and the queue.</summary>
    public void GenerateLevel(IReadOnlyList<CS_Familiy> families, Rng rng)
    {
        family_ = families[rng.NextInt(0, families.Count)];
        var n = family_.sprites_.Count;
        var indexes = Enumerable.Range(0, n).ToArray();
        for (var i = 0; i < n; i++)
        {
            var j = rng.NextInt(i, n);
            (indexes[i], indexes[j]) = (indexes[j], indexes[i]);
        }
        var chosen = indexes.Take(side_1_ + side_2_).ToList();
        if (chosen.Count < side_1_ + side_2_)
            throw new InvalidOperationException($"The family {family_.family_} has {n} pictures; level {code_} needs {side_1_ + side_2_}.");
        var count = rng.NextInt(0, 2) == 1 ? side_1_ : side_2_;
        leftSpriteIndexes_ = chosen.Take(count).ToList();
        rightSpriteIndexes_ = chosen.Skip(count).ToList();
        itemList_ = new List<int>(Math.Max(0, itemAmount_));
        for (var k = 0; k < itemAmount_; k++)
            itemList_.Add(chosen[rng.NextInt(0, chosen.Count)]);
    }

    public CS_Side GetSide(int index) =>
        leftSpriteIndexes_.Contains(index) ? CS_Side.LEFT : rightSpriteIndexes_.Contains(index) ? CS_Side.RIGHT : CS_Side.LEFT;

    /// <summary>
    /// The level past the table: four pictures a side at the table's last pace, and an item more every three
    /// levels up to forty, so no level is easier than the one before it.
    /// </summary>
    public static CS_Level Generated(int level) => new()
    {
        code_ = level.ToString(CultureInfo.InvariantCulture), side_1_ = 4, side_2_ = 4,
        itemAmount_ = Math.Clamp(FirstGeneratedItems + (level - FirstGenerated) / 3, FirstGeneratedItems, MaxItems),
        secsPerElement_ = GeneratedSecsPerElement, status_ = LevelStatus.Unlocked,
    };

    private const int FirstGenerated = 30, FirstGeneratedItems = 30, MaxItems = 40;
    private const float GeneratedSecsPerElement = 1.5f;
}

/// <summary>
/// What makes a level harder: pictures to tell apart, items to sort and less time for each. A level is at
/// least as hard as another when it is so on every count.
/// </summary>
public readonly record struct CS_Difficulty(int Pictures, int Items, float SecsPerItem)
{
    public static CS_Difficulty Of(CS_Level level) => new(level.side_1_ + level.side_2_, level.itemAmount_, level.secsPerElement_);

    public bool AtLeast(CS_Difficulty other) => Pictures >= other.Pictures && Items >= other.Items && SecsPerItem <= other.SecsPerItem;
}

public sealed class CS_LevelLoader : LevelLoader<CS_Level>
{
    protected override string Prefix => "CS";

    protected override CS_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
    {
        code_ = row.Code, side_1_ = row.Int(1), side_2_ = row.Int(2), itemAmount_ = row.Int(3), secsPerElement_ = row.Dec(4),
        status_ = status, score_ = score,
    };
}
