/*
 * Looks up every text code of the two games in the shipped texts, one test case per code, so that
 * a failure names the code at fault.
 */
using BrainGames.Games.Reasoning.FillTheLine;
using BrainGames.Games.Reasoning.Sumon;
using BrainGames.Games.Tests.Memory;

namespace BrainGames.Games.Tests.Reasoning;

public class TextsTests
{
    public static TheoryData<string> Codes()
    {
        var data = new TheoryData<string>();
        foreach (var code in SU_TextCodes.All.Concat(FL_TextCodes.All))
            data.Add(code);
        return data;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_text_reads_in_all_six_languages_and_french_keeps_its_signs_off_the_line_start(string code)
    {
        Assert.Empty(MemoryFrameData.MissingTexts([code]));
        var texts = new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath));
        var french = texts.GetText(Texts.LanguageCode.FR, code);
        // A plain space before one of these signs would let the line break there and start the
        // next one with the sign.
        Assert.DoesNotMatch(" [!?:;]", french);
        Assert.Matches("\\p{IsCyrillic}", texts.GetText(Texts.LanguageCode.RU, code));
    }
}
