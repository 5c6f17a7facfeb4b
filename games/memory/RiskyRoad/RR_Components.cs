using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.RiskyRoad;

public sealed class RR_FadeFunctions : FadeFunctions<RR_GameManager> { }

public sealed class RR_LevelButtonScript : LevelButtonScript<RR_Level> { }

/// <summary>
/// The marks over the board: one flag per layout, gold once driven, and under them the tries left on the
/// layout being played.
/// </summary>
public sealed class RR_RoundMarks : Component
{
    public readonly List<Image> rounds_ = new();
    public readonly List<Image> tries_ = new();

    public int Done { get; private set; }
    public int TriesLeft { get; private set; }

    public void Show(int done, int total, int failures)
    {
        Done = done;
        TriesLeft = Math.Max(0, RR_GameManager.MaxFailures - failures);
        for (var i = 0; i < rounds_.Count; i++)
        {
            var image = rounds_[i];
            image.Node.SetActive(i < total);
            image.Sprite = FxArt.Star(i < done);
            image.Color = i == done ? Palette.White : Palette.White.WithAlpha(i < done ? 1f : 0.55f);
            image.Transform.LocalScale = i == done ? new Vector2(1.15f, 1.15f) : Vector2.One;
        }
        for (var i = 0; i < tries_.Count; i++)
            tries_[i].Color = i < TriesLeft ? Palette.Failure : Palette.Night.WithAlpha(0.25f);
    }
}
