namespace BrainGames.Games.Reasoning.Puzzles;

public sealed class PZ_FadeFunctions : FadeFunctions<PZ_GameManager> { }

public sealed class PZ_TutorialScript : TutorialScript { }
