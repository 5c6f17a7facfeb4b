namespace BrainGames.Shell;
