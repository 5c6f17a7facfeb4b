using System.Globalization;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The tutorial's pages, turned with the next and previous buttons; the play button closes it and is live
/// only on the last page. The first page shows when the panel first opens; reopened later, it shows the
/// page it was closed on.
/// </summary>
public sealed class Ctrl_Tutorial : Component
{
    /// <summary>Greyed buttons show at this alpha.</summary>
    public const float OffAlpha = 0.3f;

    public IReadOnlyList<string> lPanelesTutorial = C4_TextCodes.TutorialPages;
    public int pAct;
    public Label txtPagina = null!;
    public Button botSig = null!, botAnt = null!, botCerrar = null!;
    public Label txtNums = null!;

    protected override void Start() => CambiarPanelAct(0);

    public void CambiarPanelAct(int panelNuevo)
    {
        pAct = Math.Clamp(panelNuevo, 0, lPanelesTutorial.Count - 1);
        var code = lPanelesTutorial[pAct];
        SetText.Bind(txtPagina, code);
        txtPagina.Text = GameTextsContainer.Text(code);
        var last = lPanelesTutorial.Count - 1;
        ActivarBoton(pAct < last, botSig);
        ActivarBoton(pAct > 0, botAnt);
        ActivarBoton(pAct == last, botCerrar);
        txtNums.Text = (pAct + 1).ToString(CultureInfo.InvariantCulture) + "/" + lPanelesTutorial.Count.ToString(CultureInfo.InvariantCulture);
    }

    public void AvanzarPanel(int dir) => CambiarPanelAct(pAct + dir);

    public static void ActivarBoton(bool activar, Button button)
    {
        var group = button.GetComponent<CanvasGroup>() ?? button.AddComponent<CanvasGroup>();
        group.Alpha = activar ? 1f : OffAlpha;
        button.Interactable = activar;
    }
}
