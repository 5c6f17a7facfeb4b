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
    /// The level past the table: four pictures a side, fewer items with more time each as the level grows.
    /// From level 62 on the count would reach nothing, so those levels keep a full queue at a brisk pace.
    /// </summary>
    public static CS_Level Generated(int level)
    {
        const int LastCounted = 61;
        var items = level <= LastCounted ? 62 - level : 20;
        var secs = level <= LastCounted ? MathF.Max(0f, (30 - level) * -0.05f + 0.8f) + 0.5f : 1.6f;
        return new CS_Level
        {
            code_ = level.ToString(CultureInfo.InvariantCulture), side_1_ = 4, side_2_ = 4, itemAmount_ = items, secsPerElement_ = secs,
            status_ = LevelStatus.Unlocked,
        };
    }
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
