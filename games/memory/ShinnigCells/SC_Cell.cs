/*
 * Draws one square of the memory grid and turns taps on it into right or wrong answers. Create
 * builds the tile, its picture and its button; Initialize must follow, since it hands over the
 * cell's value and sprites. Look changes go through Show, while PressCell colours the cell and
 * reports to the current SC_GameManager, which counts the taps.
 */
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.ShinnigCells;

/// <summary>The four looks of a cell: dark, a right tap, lit or missed, a wrong tap.</summary>
public enum SC_Look { Off, Green, Yellow, Red }

/// <summary>One cell of the grid: dark until it is shown or tapped.</summary>
public sealed class SC_Cell : Component
{
    public bool value_;
    public Image image_ = null!, picture_ = null!;
    public bool isPressed_;
    public Sprite? turnOffSprite, greenSprite, yellowSprite, redSprite;
    public SC_Look look_;

    public static readonly Color OffTile = Palette.Darken(Palette.Memory, 0.45f);
    public static readonly Color LitTile = Palette.Gold;
    public static readonly Color RightTile = Palette.Success;
    public static readonly Color WrongTile = Palette.Failure;

    public static SC_Cell Create(Node parent, string name, float side)
    {
        var tile = Ui.Image(parent, UiArt.Button(ButtonShape.Square, OffTile), size: new Vector2(side), name: name);
        var cell = tile.Node.AddComponent<SC_Cell>();
        cell.image_ = tile;
        cell.picture_ = GameHud.Picture(tile.Node, null, side, 0.14f);
        tile.Node.AddComponent<Button>().OnClick += cell.PressCell;
        return cell;
    }

    /// <summary>
    /// Leaves isPressed_ as it is, because each round builds new cells instead of reusing old ones.
    /// </summary>
    public void Initialize(bool value, Sprite turnOffSpriteIn, Sprite greenSpriteIn, Sprite yellowSpriteIn, Sprite redSpriteIn)
    {
        value_ = value;
        (turnOffSprite, greenSprite, yellowSprite, redSprite) = (turnOffSpriteIn, greenSpriteIn, yellowSpriteIn, redSpriteIn);
        TurnOff();
    }

    public void TurnOff() => Show(SC_Look.Off, OffTile, turnOffSprite);
    public void SetGreen() => Show(SC_Look.Green, RightTile, greenSprite);
    public void SetYellow() => Show(SC_Look.Yellow, LitTile, yellowSprite);
    public void SetRed() => Show(SC_Look.Red, WrongTile, redSprite);

    public void ShowValueToMemorize()
    {
        if (value_)
            SetYellow();
        else
            TurnOff();
    }

    /// <summary>
    /// Sets the tile and picture together so they match look_; a null picture hides its node.
    /// </summary>
    private void Show(SC_Look look, Color tile, Sprite? picture)
    {
        look_ = look;
        image_.Sprite = UiArt.Button(ButtonShape.Square, tile);
        picture_.Sprite = picture;
        picture_.Node.SetActive(picture != null);
    }

    public void PressCell()
    {
        var manager = SC_GameManager.Instance;
        // A cell counts once, so a second tap is ignored, as is a tap during the show or between
        // rounds.
        if (isPressed_ || manager is null || !manager.AcceptsCells)
            return;
        Juice.Pop(Transform, 0.9f);
        isPressed_ = true;
        if (value_)
            SetGreen();
        else
            SetRed();
        // Goes last: on a round's final tap the manager reads isPressed_ of the cells to find the
        // lit ones that were missed.
        manager.PressCell(!value_, this);
    }
}
