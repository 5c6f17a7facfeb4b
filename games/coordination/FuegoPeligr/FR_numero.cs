namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>A numbered drop on the field, to be collected in its turn.</summary>
public sealed class FR_numero : Component
{
    public const string Tag = "FR_numero";
    /// <summary>The drops' pulse, started at a different point of it for each so they beat out of step.</summary>
    public const string Pulse = "FR_numAnimation";

    public Label texto = null!;
    public string sTexto = "";
    public Animator? pulse;

    public void Iniciar(string sIndicador)
    {
        sTexto = sIndicador;
        texto.Text = sIndicador;
    }

    protected override void Start()
    {
        if (pulse is null)
            return;
        var length = pulse.CurrentState.Length;
        pulse.Play(Pulse, Rand.Range(0f, length));
    }
}
