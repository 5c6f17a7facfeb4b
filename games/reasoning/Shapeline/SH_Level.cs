namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>A level: the picture of its code (level k draws picture k − 1) and how many pictures it plays.</summary>
public sealed class SH_Level : Level
{
    /// <summary>Pictures of the level's sequence; every level plays one.</summary>
    public int images_;

    /// <summary>The index of the level's picture.</summary>
    public int PictureIndex => int.Parse(code_, System.Globalization.CultureInfo.InvariantCulture) - 1;
}

/// <summary>
/// Reads "SH_Levels": code, images. A code that is no level number from 1, or a level of more or fewer than one
/// picture (a sequence of pictures is not played), stops the load with the column named.
/// </summary>
public sealed class SH_LevelLoader : LevelLoader<SH_Level>
{
    public const int ImagesColumn = 1;

    protected override string Prefix => "SH";

    protected override SH_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        if (!int.TryParse(row.Code, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var code) || code < 1)
            throw row.Error(0, $"'{row.Code}' is not a level number from 1");
        var images = row.Int(ImagesColumn);
        if (images != 1)
            throw row.Error(ImagesColumn, $"{images} pictures, where a level plays one");
        return new SH_Level { code_ = row.Code, images_ = images, status_ = status, score_ = score };
    }
}
