using System.Globalization;
using System.Text;

namespace BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

/// <summary>Strips combining accents, for letters that a grid shows in their plain form.</summary>
public static class RemoveDiacritics
{
    public static string Remove(string stIn)
    {
        var decomposed = stIn.Normalize(NormalizationForm.FormD);
        var kept = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
            if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
                kept.Append(c);
        return kept.ToString().Normalize(NormalizationForm.FormC);
    }
}
