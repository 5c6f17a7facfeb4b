/*
 * Draws people at work by dressing one common figure. Each table entry first calls Bust, which
 * paints shoulders, head and face in fixed positions, then may add hair, and finishes with the
 * hat, badge or tool of the job. Later calls cover earlier ones, so this order is what puts hats
 * on heads. The hats and clothes use absolute coordinates fitted to the bust, so moving the head
 * in Bust affects the whole table.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>
/// The names end up in keys: PoliceOfficer is looked up as "profession/police-officer" by
/// LookAlikes.
/// </summary>
public enum Profession { Chef, Doctor, Nurse, Firefighter, PoliceOfficer, Builder, Pilot, Farmer, Painter, Astronaut, Sailor, Mechanic, Teacher, Postman }

/// <summary>People by their work: a friendly bust with the hat and clothes of the job.</summary>
internal static class ProfessionIcons
{
    /// <summary>
    /// The one hair colour for those who show hair; Hair_ reads it.
    /// </summary>
    private static readonly SKColor Hair = new(0x5A, 0x3A, 0x26);

    /// <summary>
    /// Hair_ goes between Bust and any headgear, so that the nurse's cap and the painter's beret
    /// lie on top of the hair. Pieces that belong together share a tag, such as the two bars of the
    /// nurse's cross or the brim and crown of the farmer's hat, so one tag names the whole item.
    /// The police officer's "peak" is recoloured by name in LookAlikes. The astronaut's helmet is a
    /// ring, which leaves the face visible through its opening.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Profession>("profession", new()
    {
        [Profession.Chef] = p => { Bust(p, White, Skin); p.Body(Svg("M86 84 L 86 50 C 70 50, 62 22, 90 18 C 100 2, 156 2, 166 18 C 194 22, 186 50, 170 50 L 170 84 Z"), White, "hat"); p.Part(RRect(118, 196, 20, 20, 10), Red, "scarf"); },
        [Profession.Doctor] = p => { Bust(p, White, Skin); Hair_(p); p.Line(Svg("M100 176 C 96 210, 120 220, 128 200"), Charcoal, 5, "stethoscope", false); p.Part(Circle(128, 200, 8), Silver, "stethoscope"); p.Flat(RRect(116, 172, 24, 60, 0), Sky, "shirt"); },
        [Profession.Nurse] = p => { Bust(p, Sky, Skin); Hair_(p); p.Body(Svg("M84 70 L 92 40 L 164 40 L 172 70 Z"), White, "cap"); p.Flat(RRect(122, 44, 12, 22, 2), Red, "cross"); p.Flat(RRect(117, 49, 22, 12, 2), Red, "cross"); },
        [Profession.Firefighter] = p => { Bust(p, new SKColor(0x33, 0x3A, 0x4A), Skin); p.Body(Svg("M60 92 C 60 40, 90 22, 128 22 C 166 22, 196 40, 196 92 L 216 100 L 40 100 Z"), Red, "helmet"); p.Part(Svg("M116 30 L 140 30 L 144 70 L 112 70 Z"), Gold, "badge"); p.Flat(RRect(60, 200, 136, 12, 4), Yellow, "stripes"); },
        [Profession.PoliceOfficer] = p => { Bust(p, Navy, Skin); p.Body(Svg("M64 80 L 72 40 L 184 40 L 192 80 Z"), Navy, "cap"); p.Part(RRect(62, 76, 132, 14, 6), Black, "peak"); p.Part(Star(128, 58, 14, 6), Gold, "badge"); p.Part(Star(160, 200, 12, 5), Gold, "chest-badge"); },
        [Profession.Builder] = p => { Bust(p, Orange, Skin); p.Body(Svg("M60 88 C 60 42, 90 26, 128 26 C 166 26, 196 42, 196 88 Z"), Yellow, "helmet"); p.Part(RRect(52, 82, 152, 14, 6), Ink.Darken(Yellow, 0.1f), "brim"); p.Flat(RRect(60, 196, 136, 12, 4), Silver, "stripes"); },
        [Profession.Pilot] = p => { Bust(p, White, Skin); p.Body(Svg("M64 80 L 72 40 L 184 40 L 192 80 Z"), Navy, "cap"); p.Part(RRect(62, 76, 132, 14, 6), Black, "peak"); p.Line(108, 58, 148, 58, Gold, 6, "wings", false); p.Flat(RRect(116, 172, 24, 60, 0), Navy, "tie"); },
        [Profession.Farmer] = p => { Bust(p, new SKColor(0x5C, 0x8C, 0xD6), Skin); p.Body(Oval(128, 80, 96, 16), new SKColor(0xF4, 0xD0, 0x80), "hat"); p.Body(Svg("M80 80 C 80 40, 100 28, 128 28 C 156 28, 176 40, 176 80 Z"), new SKColor(0xF4, 0xD0, 0x80), "hat"); p.Part(RRect(80, 64, 96, 12, 4), Red, "band"); p.Line(86, 176, 86, 232, Wood, 8, "straps", false); p.Line(170, 176, 170, 232, Wood, 8, "straps", false); },
        [Profession.Painter] = p => { Bust(p, White, Skin); Hair_(p); p.Body(Svg("M70 66 C 70 34, 190 28, 196 56 C 198 70, 170 74, 128 70 C 96 68, 70 80, 70 66 Z"), Red, "beret"); p.Flat(Circle(98, 204, 8), Blue, "paint"); p.Flat(Circle(150, 214, 8), Yellow, "paint"); p.Flat(Circle(176, 196, 7), Green, "paint"); },
        [Profession.Astronaut] = p => { Bust(p, White, Skin); p.Body(Ring(128, 112, 84, 62), White, "helmet"); p.Flat(Ring(128, 112, 62, 58), Silver, "visor-rim"); p.Flat(RRect(150, 190, 30, 20, 4), Red, "patch"); p.Flat(RRect(76, 190, 30, 20, 4), Blue, "patch"); },
        [Profession.Sailor] = p => { Bust(p, White, Skin); p.Body(Svg("M74 74 C 74 40, 182 40, 182 74 Z"), White, "hat"); p.Part(RRect(74, 66, 108, 14, 6), Navy, "band"); p.Part(Poly(96, 170, 160, 170, 128, 206), Navy, "collar"); p.Flat(Poly(116, 206, 140, 206, 128, 224), Red, "scarf"); },
        [Profession.Mechanic] = p => { Bust(p, new SKColor(0x3E, 0x6E, 0xC8), Skin); p.Body(Svg("M72 76 C 72 38, 184 38, 184 76 Z"), Red, "cap"); p.Part(Svg("M150 70 L 214 74 L 212 86 L 150 82 Z"), Red, "peak"); p.Line(90, 200, 130, 230, Silver, 9, "wrench"); p.Flat(Ring(88, 198, 12, 6), Silver, "wrench"); },
        [Profession.Teacher] = p => { Bust(p, Purple, Skin); Hair_(p); p.Line(Open(92, 104, 164, 104), Black, 3, "glasses", false); p.Flat(Ring(106, 108, 16, 12), Black, "glasses"); p.Flat(Ring(150, 108, 16, 12), Black, "glasses"); p.Part(RRect(150, 186, 40, 40, 4), Green, "book"); },
        [Profession.Postman] = p => { Bust(p, Sky, Skin); p.Body(Svg("M70 76 C 70 40, 186 40, 186 76 Z"), Blue, "cap"); p.Part(RRect(66, 70, 124, 12, 6), Navy, "peak"); p.Line(84, 172, 180, 232, Wood, 8, "strap", false); p.Part(RRect(150, 196, 54, 38, 6), Wood, "bag"); p.Flat(Poly(156, 204, 198, 204, 177, 218), Cream, "letter"); },
    });

    /// <summary>
    /// Hats are fitted to the head painted here, which spans x 74 to 182 and y 54 to 170. The paint
    /// order runs from clothes to neck, head and face.
    /// </summary>
    private static void Bust(IconPen p, SKColor clothes, SKColor skin)
    {
        p.Body(Svg("M40 236 C 40 190, 72 166, 128 166 C 184 166, 216 190, 216 236 Z"), clothes, "clothes");
        // The neck bridges shoulders and head: it lies over the top of the clothes at y 166, and
        // the head, painted next, covers its upper part down to y 170. The slightly darker skin
        // keeps it distinct from the chin.
        p.Part(RRect(112, 146, 32, 28, 10), Ink.Darken(skin, 0.08f), "neck");
        p.Body(Oval(128, 112, 54, 58), skin, "head");
        // The ears are centred on the head's left and right edges, 54 units either side of 128, so
        // half of each sticks out.
        p.Part(Oval(74, 116, 10, 14), skin, "ears");
        p.Part(Oval(182, 116, 10, 14), skin, "ears");
        p.Eyes(128, 112, 40, 8);
        p.Smile(128, 138, 24);
        // An alpha of 140 out of 255 lets the skin show through, so the cheeks look like a blush
        // on any skin colour.
        p.Flat(Oval(92, 132, 9, 5), new SKColor(0xFF, 0x8F, 0x9A, 140), "cheeks");
        p.Flat(Oval(164, 132, 9, 5), new SKColor(0xFF, 0x8F, 0x9A, 140), "cheeks");
    }

    /// <summary>
    /// The outline starts and ends at the head's side edges at y 104, and its lower edge arches up
    /// to about y 80, which keeps the hair clear of the eyes at y 112. The underscore is needed
    /// because a class cannot hold a field and a method that are both called Hair.
    /// </summary>
    private static void Hair_(IconPen p) =>
        p.Part(Svg("M74 104 C 70 64, 96 50, 128 50 C 160 50, 186 64, 182 104 C 170 86, 150 76, 128 80 C 106 76, 86 86, 74 104 Z"), Hair, "hair");
}
