namespace BrainGames.Games.Reasoning.Symmetry;

public sealed class SY_FadeFunctions : FadeFunctions<SY_GameManager> { }

public sealed class SY_TutorialScript : TutorialScript { }
