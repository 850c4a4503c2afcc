using System.Numerics;
using Vorbalo.Desktop;
using Vorbalo.Engine;
using Vorbalo.Game.Debug;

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
if (DisplayCheck.Problem() is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}
using var host = new DesktopHost(options, services =>
{
    var world = options.TestScene is { } scene ? TestScenes.Create(scene, services) : StartGame(services);
    if (options.DebugTools) DebugTools.Attach(world);
    return world;
});
host.Run();
return 0;

// ===== The game's entry: the one place where the desktop starts the game. =====
// Until the game's start-up exists, a placeholder start scene keeps the window running.
static World StartGame(WorldServices services)
{
    var world = new World(services);
    world.RegisterScene("Placeholder", () =>
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        (camera.IsMain, camera.BackgroundColor) = (true, new Color(0.16f, 0.62f, 0.56f));
        new GameObject("Title").AddComponent<Text>().Value = "Vorbalo";
    });
    world.LoadScene("Placeholder");
    return world;
}
