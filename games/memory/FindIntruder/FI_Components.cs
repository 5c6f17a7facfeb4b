/*
 * Names this game's fade and tutorial components for FrameScene.Build's type arguments.
 */
namespace BrainGames.Games.Memory.FindIntruder;

public sealed class FI_FadeFunctions : FadeFunctions<FI_GameManager> { }

public sealed class FI_TutorialScript : TutorialScript { }
