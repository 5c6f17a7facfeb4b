/*
 * Acts out the demonstration by swapping sprites and colours on images that are handed in from
 * outside, so the fields must be set before the first call. The tutorial clip raises the steps by
 * name: NormalizeAllCells, HideObstacles, HandFingerDown, ShowCell2 to ShowCell5, then
 * ShowObstacles. Cones and characters take turns, as showing or hiding the cones does the opposite
 * to the characters.
 */
using BrainGames.Engine;
using BrainGames.Frame;

namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>
/// The tutorial's demonstration: two cones show and hide, the car and the garage appear, and the hand
/// draws a road of five cells round the cones.
/// </summary>
public sealed class RR_TutorialScript : TutorialScript
{
    public Sprite? normalSprite, solutionSprite;
    public Image Cell1_ground = null!, Cell2_ground = null!, Cell3_ground = null!, Cell4_ground = null!, Cell5_ground = null!;
    public Image Cell1_line = null!, Cell2_line = null!, Cell3_line = null!, Cell4_line = null!, Cell5_line = null!;
    /// <summary>
    /// Rabbit holds the car's image and Carrot the garage's.
    /// </summary>
    public Image Obstacle1 = null!, Obstacle2 = null!, Rabbit = null!, Carrot = null!;
    public Color showColor = Color.White;
    public Color hideColor = Color.White.WithAlpha(0f);

    private Image[] Grounds => [Cell1_ground, Cell2_ground, Cell3_ground, Cell4_ground, Cell5_ground];
    private Image[] Lines => [Cell1_line, Cell2_line, Cell3_line, Cell4_line, Cell5_line];

    public override void HandFingerDown()
    {
        base.HandFingerDown();
        // The first cell has no event of its own in the clip; it lights when the finger lands.
        ShowCell1();
    }

    public void ShowCell1() => Cell1_ground.Sprite = solutionSprite;

    public void ShowCell2() => Step(Cell2_ground, Cell1_line);

    public void ShowCell3() => Step(Cell3_ground, Cell2_line);

    public void ShowCell4() => Step(Cell4_ground, Cell3_line);

    public void ShowCell5()
    {
        Step(Cell5_ground, Cell4_line);
        // No later step would reveal the last cell's line, so it shows at once.
        Cell5_line.Color = showColor;
    }

    /// <summary>
    /// The line is that of the cell just left: its shape depends on where the road goes next.
    /// </summary>
    private void Step(Image ground, Image line)
    {
        ground.Sprite = solutionSprite;
        line.Color = showColor;
    }

    public void ShowObstacles()
    {
        Obstacle1.Color = showColor;
        Obstacle2.Color = showColor;
        HideCharacters();
    }

    public void HideObstacles()
    {
        Obstacle1.Color = hideColor;
        Obstacle2.Color = hideColor;
        ShowCharacters();
    }

    public void HideCharacters()
    {
        Rabbit.Color = hideColor;
        Carrot.Color = hideColor;
    }

    public void ShowCharacters()
    {
        Rabbit.Color = showColor;
        Carrot.Color = showColor;
    }

    public void NormalizeAllCells()
    {
        foreach (var ground in Grounds)
            ground.Sprite = normalSprite;
        foreach (var line in Lines)
            line.Color = hideColor;
        // Hides the car and the garage too, so each round opens with the cones alone.
        ShowObstacles();
    }
}
