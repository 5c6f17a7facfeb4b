using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Backends;

/// <summary>Axis-aligned quads for the backend's tests, corners in the order the engine draws them.</summary>
internal static class TestQuads
{
    public static Quad Box(Texture t, float x, float y, float w, float h, uint rgba = 0xFFFFFFFF) => new()
    {
        Texture = t,
        V0 = new Vertex { Position = new(x, y), Rgba = rgba },
        V1 = new Vertex { Position = new(x, y + h), Rgba = rgba },
        V2 = new Vertex { Position = new(x + w, y + h), Rgba = rgba },
        V3 = new Vertex { Position = new(x + w, y), Rgba = rgba },
    };
}
