using BrainGames.Engine;
using BrainGames.StoreWriter;

// Usage: StoreWriter FOLDER. Each round stores a count, a payload whose length follows the count and a
// float derived from it, then saves, so a reader can tell a whole state from a torn one.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreWriter FOLDER");
    return 2;
}

var store = new JsonFileStore(args[0]);
var ready = false;
for (var count = store.GetInt(StoreWriterState.CountKey) + 1; ; count++)
{
    StoreWriterState.Write(store, count);
    store.Save();
    if (!ready)
    {
        Console.WriteLine("ready");
        Console.Out.Flush();
        ready = true;
    }
}
