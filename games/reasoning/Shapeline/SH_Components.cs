/*
 * Gives the inherited fade and tutorial behaviour concrete types for this game, adding no members.
 */
namespace BrainGames.Games.Reasoning.Shapeline;

public sealed class SH_FadeFunctions : FadeFunctions<SH_GameManager> { }

public sealed class SH_TutorialScript : TutorialScript { }
