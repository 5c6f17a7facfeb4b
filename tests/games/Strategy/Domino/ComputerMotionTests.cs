/*
 * Runs the computer's tile animations in a headless world and checks their timing by counting
 * frames. Scene builds the board, a row of seven hand tiles and the mover; a test starts a motion
 * with a callback that raises a counter, steps the world with Frames, and reads the counter and
 * the transforms between steps. Lift has to finish before SetPlacing, which flies the lifted tile
 * to its view on the board. The counts fit about sixty frames a second.
 */
using System.Numerics;
using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

public class ComputerMotionTests
{
    private sealed class Scene
    {
        public readonly World World;
        public readonly RectTransform Area;
        public readonly Node Row;
        public readonly OpponentsMovingPieceTransform Mover;
        public readonly DominoBoard Board;

        public Scene()
        {
            (World, var area) = DominoScreen.Build(new Finger());
            Area = area.Rect;
            Board = DominoScreen.Board(area, 0.3f, 0.8f);
            Row = DominoScreen.Row<OpponentsPiecesScale>(area, new Vector2(0.05f, 0.88f), new Vector2(0.95f, 0.98f), DM_Art.EdgeHeight).Node;
            for (var i = 0; i < 7; i++)
                Ui.Image(Row, DM_Art.TileEdge(), size: new Vector2(DM_Art.TileWidth, DM_Art.EdgeHeight));
            Mover = Node.CreateUI("OpponentsMoving", area).AddComponent<OpponentsMovingPieceTransform>();
            // The mover's curve and duration are set by hand here; the 18 to 20 frames expected of
            // the flight below rest on this 0.3 s.
            Mover.placeAnimCurve = AnimationCurve.Linear(0, 1);
            Mover.timeToPlace = 0.3f;
            World.RunFor(1f, DominoScreen.Step);
        }

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++)
                World.RunFrame(DominoScreen.Step);
        }
    }

    [Fact]
    public void The_computer_thinks_then_lifts_its_tile_face_up_halfway_to_the_middle_growing_and_flies_it_onto_the_table()
    {
        var s = new Scene();
        var handTile = s.Row.GetChild(2).Transform;
        // Read before the lift, because the hand tile is destroyed once the thinking ends.
        var handY = handTile.Position.Y;
        var lifted = 0;
        s.Mover.Lift(handTile, new Tile(2, 6), s.Area, () => lifted++);
        // The pause for thinking lasts about 30 frames, so 29 and then 2 more step across its end.
        s.Frames(29);
        Assert.True(handTile.Node.IsAlive);
        Assert.Null(s.Mover.movingPiece);

        s.Frames(2);
        Assert.True(handTile.Node.IsDestroyed);
        var fader = s.Mover.GetComponent<CanvasGroup>()!;
        Assert.InRange(fader.Alpha, 0f, 0.5f);
        s.Frames(8);
        Assert.Equal(1f, fader.Alpha);     // three times as quick as the rise
        Assert.Equal(0, lifted);
        s.Frames(12);
        Assert.Equal(1, lifted);
        var flyer = s.Mover.movingPiece!.Transform;
        // The mover stops midway between the hand tile's old height and the middle of the area.
        Assert.Equal((handY + s.Area.Position.Y) / 2, s.Mover.Transform.Position.Y, 1);
        Assert.Equal(0f, s.Mover.Transform.LocalPosition.X, 3);
        Assert.Equal(BoardFit.pieceMaxScale, flyer.LocalScale.X, 3);

        var laid = s.Board.Chain.AddPiece(new Tile(2, 6), Branch.FIRST);
        var table = s.Board.Lay(laid);
        var landed = 0;
        s.Mover.SetPlacing(table.Transform, () => landed++);
        var frames = 0;
        // The laid tile's view stays invisible until the flyer arrives, so its alpha marks the
        // landing; the limit of 60 ends the loop if it never appears.
        for (; table.CG.Alpha == 0f && frames < 60; frames++)
            s.Frames(1);
        Assert.InRange(frames, 18, 20);   // the 0.3 s flight
        Assert.Equal(1f, table.CG.Alpha);
        Assert.Null(s.Mover.movingPiece);
        // The callback comes one frame after the swap, so the tile is already visible on the table
        // when the round moves on.
        Assert.Equal(0, landed);
        s.Frames(1);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void A_hand_tile_gone_while_the_computer_thinks_makes_no_move()
    {
        var s = new Scene();
        var handTile = s.Row.GetChild(0).Transform;
        var lifted = 0;
        s.Mover.Lift(handTile, new Tile(0, 0), s.Area, () => lifted++);
        // Ten frames fall well inside the thinking pause; the 60 after the tile is destroyed would
        // be enough for a full lift to report.
        s.Frames(10);
        handTile.Node.Destroy();
        s.Frames(60);
        Assert.Equal(0, lifted);
        Assert.Null(s.Mover.movingPiece);
    }

    /// <summary>
    /// With the origin at the centre of a 600 by 1000 area, the left middle is (-300, 0) and the
    /// top middle (0, 500).
    /// </summary>
    [Fact]
    public void A_drawn_tile_runs_a_quarter_ellipse_from_the_left_middle_to_the_top_middle_in_half_a_second()
    {
        var area = new Vector2(600, 1000);
        var start = DrawFlight.Point(0f, area);
        Assert.InRange(start.X, -300f, -290f);
        Assert.Equal(0f, start.Y, 0);
        Assert.Equal(new Vector2(0, 500), DrawFlight.Point(1f, area));
        var half = DrawFlight.Point(0.5f, area);
        // On the ellipse about the top-left corner with half-axes 300 and 500.
        Assert.Equal(1f, MathF.Pow((half.X + 300) / 300, 2) + MathF.Pow((half.Y - 500) / 500, 2), 3);
        Assert.Equal(180f, DrawFlight.Rotation(0f));
        Assert.Equal(0f, DrawFlight.Rotation(1f));

        var s = new Scene();
        var tile = Ui.Image(s.Area.Node, DM_Art.TileBack(), size: new Vector2(100, 200)).Transform;
        var arrived = 0;
        s.Mover.StartRoutine(DrawFlight.Run(tile, area, () => arrived++));
        // Half a second is about 30 frames, so the arrival must fall between the 29th and the
        // 31st.
        s.Frames(29);
        Assert.Equal(0, arrived);
        s.Frames(2);
        Assert.Equal(1, arrived);
        Assert.Equal(new Vector2(0, 500), tile.LocalPosition);
        Assert.Equal(0f, tile.LocalRotation);
    }
}
