using Vorbalo.Desktop;
using Vorbalo.Engine;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Debug;
using Vorbalo.Game.Scenes;

HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    return 64;
}
if (options.LevelsReport)
{
    Console.Write(LevelsIntegrityChecker.Report());
    return 0;
}
if (DisplayCheck.Problem(out var display) is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}
var folder = DataFolder.Locate();
// Taken before anything is read or written: a second copy leaves the save as the first keeps it.
using var folderLock = DataFolderLock.TryTake(folder);
if (folderLock is null)
{
    Console.Error.WriteLine(DataFolderLock.HeldMessage(folder));
    return 3;
}
using var host = new DesktopHost(options, folder, services =>
{
    var world = options.TestScene is { } scene ? TestScenes.Create(scene, services) : VorbaloGame.CreateWorld(services);
    if (options.DebugTools) DebugTools.Attach(world);
    if (options.StartScene is { } start) world.LoadScene(start);
    return world;
});
// The window has its own connection now.
display?.Dispose();
host.Run();
return 0;
