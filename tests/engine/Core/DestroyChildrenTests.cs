/*
 * Builds a parent with three children and checks that DestroyChildren empties its list at once,
 * with no frame run.
 */
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Core;

public class DestroyChildrenTests
{
    [Fact]
    public void Destroying_children_outside_a_frame_removes_them_all()
    {
        _ = new World();
        var parent = new Node("parent");
        for (var i = 0; i < 3; i++)
            _ = new Node("child" + i, parent);
        parent.DestroyChildren();
        Assert.Empty(parent.Children);
    }
}
