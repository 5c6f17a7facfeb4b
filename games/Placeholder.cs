namespace BrainGames.Games;
