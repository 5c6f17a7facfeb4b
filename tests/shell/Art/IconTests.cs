/*
 * Checks the icon set by family: size, coverage, centring, distinct pictures, key names, and the
 * silhouette and greyscale variants. Theories take a family name and loop over its keys, so a
 * failure message has to name the key itself. Coverage measures where an icon is painted, while
 * Thumb and Distance reduce icons to small averaged pictures that can be compared in pairs.
 */
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Shell.Tests.Art;

public class IconTests
{
    public static TheoryData<string> Families() => [.. Icons.Families];

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_icon_paints_a_centred_picture_inside_transparent_margins(string family)
    {
        foreach (var key in Icons.KeysOf(family))
        {
            var t = Icons.Get(key).Texture;
            Assert.Equal((Icons.Pixels, Icons.Pixels), (t.Width, t.Height));
            var (opaque, minX, minY, maxX, maxY) = Coverage(t);
            // Runs before the edge and centre checks because a blank icon has no meaningful
            // bounds; here it fails with a clear message.
            Assert.True(opaque > t.Width * t.Height / 12, $"{key} covers only {opaque} pixels.");
            Assert.True(minX > 0 && minY > 0 && maxX < t.Width - 1 && maxY < t.Height - 1, $"{key} touches the edge.");
            var cx = (minX + maxX) / 2f;
            var cy = (minY + maxY) / 2f;
            // The centre is fixed at 128, so this check must change if Icons.Pixels does. The
            // middle of the bounds may stray by less than 40 pixels on either axis.
            Assert.True(Math.Abs(cx - 128) < 40 && Math.Abs(cy - 128) < 40, $"{key} is off centre at ({cx}, {cy}).");
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Icons_of_one_family_can_be_told_apart(string family)
    {
        var keys = Icons.KeysOf(family);
        // Thumbnails are made once per key, since the loop below reads each of them against the
        // others in the family.
        var thumbs = keys.Select(k => Thumb(Icons.Get(k).Texture)).ToArray();
        for (var i = 0; i < keys.Count; i++)
            for (var j = i + 1; j < keys.Count; j++)
                Assert.True(Distance(thumbs[i], thumbs[j]) > 0.01, $"{keys[i]} and {keys[j]} look the same.");
    }

    [Theory]
    [InlineData(Grocery.Lettuce, "grocery/lettuce")]
    [InlineData(Grocery.ScouringPad, "grocery/scouring-pad")]
    [InlineData(PizzaTopping.Tomato, "pizza/tomato")]
    [InlineData(PizzaTopping.Aubergine, "pizza/aubergine")]
    [InlineData(Vegetable.RedPepper, "vegetable/red-pepper")]
    [InlineData(LookAlike.AppleLeaf, "lookalike/apple-leaf")]
    public void Enum_members_name_stable_keys(object icon, string key)
    {
        // The theory passes the enum member boxed as object, so the generic Key method has to be
        // closed over its runtime type by reflection. GetMethod by name alone throws if Icons
        // gains a second public method called Key.
        var method = typeof(Icons).GetMethod(nameof(Icons.Key))!.MakeGenericMethod(icon.GetType());
        Assert.Equal(key, method.Invoke(null, [icon]));
        Assert.Contains(key, Icons.AllKeys);
    }

    [Fact]
    public void The_shop_and_the_pizza_families_keep_the_games_counts_and_order()
    {
        Assert.Equal(33, Icons.KeysOf("grocery").Count);
        Assert.Equal(24, Icons.KeysOf("pizza").Count);
        // The numeric values are pinned along with the counts, so inserting or reordering members
        // before these fails even when the totals stay the same.
        Assert.Equal(30, (int)Grocery.ToiletPaper);
        Assert.Equal(11, (int)PizzaTopping.Pineapple);
        Assert.Equal("shape/star-red", Icons.Get(Shape.Star, ShapeColor.Red).Key);
        Assert.Equal(Icons.AllKeys.Count(), Icons.AllKeys.Distinct().Count());
    }

    [Fact]
    public void An_unknown_key_is_reported_by_name()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Icons.Get("fruit/durian"));
        Assert.Contains("fruit/durian", e.Message);
    }

    [Theory]
    [InlineData("animal/cat")]
    [InlineData("vehicle/bicycle")]
    [InlineData("shape/ring-blue")]
    public void A_silhouette_is_one_colour_with_the_shape_of_the_icon(string key)
    {
        var color = Color.FromHex("#2E2A45");
        var silhouette = Icons.Silhouette(key, color).Texture.Pixels;
        // The unlit painting is the reference for alpha, which must match byte for byte, soft
        // edges included.
        var plain = Icons.Paint(key, lighting: false).Pixels;
        for (var i = 0; i < plain.Length; i += 4)
        {
            Assert.Equal(plain[i + 3], silhouette[i + 3]);
            // Fully transparent pixels are skipped, as their colour cannot be seen.
            if (silhouette[i + 3] > 0)
                Assert.Equal((0x2E, 0x2A, 0x45), (silhouette[i], silhouette[i + 1], silhouette[i + 2]));
        }
        // Repeated calls with the same key and colour must return one shared instance.
        Assert.Same(Icons.Silhouette(key, color), Icons.Silhouette(key, color));
    }

    [Fact]
    public void Greyscale_keeps_the_alpha_and_drops_the_colour()
    {
        var colour = Icons.Get("fruit/apple").Texture.Pixels;
        var grey = Icons.Greyscale("fruit/apple").Texture.Pixels;
        for (var i = 0; i < colour.Length; i += 4)
        {
            Assert.Equal(colour[i + 3], grey[i + 3]);
            // Equal red, green and blue is what makes a pixel grey; how bright it should be is not
            // checked.
            Assert.True(grey[i] == grey[i + 1] && grey[i + 1] == grey[i + 2]);
        }
        Assert.NotSame(Icons.Get("fruit/apple").Texture, Icons.Greyscale("fruit/apple").Texture);
    }

    private static (int Opaque, int MinX, int MinY, int MaxX, int MaxY) Coverage(Texture t)
    {
        // The bounds start inverted so that the first painted pixel sets all four. One pixel at
        // (5, 7) gives minimum and maximum (5, 7); a blank texture keeps -1 as its maxima.
        int n = 0, minX = t.Width, minY = t.Height, maxX = -1, maxY = -1;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                if (t.AlphaAt(x, y) > 0)
                {
                    n++;
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
        return (n, minX, minY, maxX, maxY);
    }

    /// <summary>A 32 x 32 premultiplied thumbnail, enough to tell pictures apart.</summary>
    internal static float[] Thumb(Texture t)
    {
        const int n = 32;
        // Expects a square texture whose side is a multiple of 32: a side of 256 gives cells of 8.
        // A side under 32 would give a cell of 0 and a division by zero below.
        var cell = t.Width / n;
        var result = new float[n * n * 3];
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var c = t.GetPixel(x, y);
                var o = ((y / cell) * n + x / cell) * 3;
                // Weighting by alpha makes hidden colour in transparent pixels count for nothing.
                result[o] += c.R * c.A;
                result[o + 1] += c.G * c.A;
                result[o + 2] += c.B * c.A;
            }
        // Turns sums into cell averages: in an 8 x 8 cell, 32 opaque pure red pixels give 32 / 64
        // = 0.5 in red.
        for (var i = 0; i < result.Length; i++)
            result[i] /= cell * cell;
        return result;
    }

    /// <summary>
    /// Mean absolute difference per value, for arrays of equal length. A thumbnail has 32 * 32 * 3
    /// = 3072 values, so the 0.01 limit above asks for a total difference over 30.72.
    /// </summary>
    internal static double Distance(float[] a, float[] b)
    {
        double sum = 0;
        for (var i = 0; i < a.Length; i++)
            sum += Math.Abs(a[i] - b[i]);
        return sum / a.Length;
    }
}
