namespace BrainGames.Frame;
