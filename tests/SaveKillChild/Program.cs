using Engine.Hosting;
using Engine.Storage;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Logging;
using ZanKit.Services.Storage;

// Saves the game into the preferences database named by the argument, over and over, until it is killed. It starts
// from whatever save the database holds, so each run continues the count "seq" of the run before; after each
// completed save it prints "saved <seq>".
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveKillChild <preferences.db>");
    return 2;
}

using var store = new SqlitePreferenceStore(args[0]);
using var host = new HeadlessHost(store);
ZanServices.LogService = new ConsoleLog { LogLevel = Level.Error };
ZanServices.StorageService = new PrefsStorageService();
ZanServices.ArchiveService = new LocalJsonArchiveService("tessel");

var archive = await ArchiveSystem.LoadLocalArchiveById(null, ArchiveKey.DefaultArchiveId);
var game = new Game(archive);
game.LoadArchive(archive!);
for (var filler = 0; filler < 300; filler++)
{
    // A late-game inventory: many items, so each save is a realistic size.
    game.GetOrCreateItem("card.filler_" + filler).V = filler * 1.5;
}

var seq = (long)game.GetOrCreateItem("seq").V;
while (true)
{
    seq++;
    game.GetOrCreateItem("seq").V = seq;
    game.PostCommand(new CommandSaveGame("kill-test"));
    Console.Out.WriteLine($"saved {seq}");
    Console.Out.Flush();
}
