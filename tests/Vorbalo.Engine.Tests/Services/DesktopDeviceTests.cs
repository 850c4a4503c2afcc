/*
 * Checks the desktop implementation of the device services: language name, app version, opening
 * links and quitting. Links go to an external opener program, which the tests replace with a
 * script of their own or with a path that does not exist. The log is held in memory, so a test can
 * see what was reported in place of an exception.
 */
using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Versioning;
using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

public sealed class DesktopDeviceTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryDebugLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The region and script are dropped, and the three Norwegian codes nb, nn and no share one
    /// name. The empty name gives the invariant culture, which has no language and yields Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("fr-CA", "French")]
    [InlineData("es", "Spanish")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("de-AT", "German")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("it", "Italian")]
    [InlineData("sv-SE", "Swedish")]
    [InlineData("nl-BE", "Dutch")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("nn", "Norwegian")]
    [InlineData("no", "Norwegian")]
    [InlineData("da-DK", "Danish")]
    [InlineData("zh-Hans", "Chinese")]
    [InlineData("", "Unknown")]
    public void TheSystemLanguageIsTheEnglishNameOfTheLanguageAlone(string culture, string name) =>
        Assert.Equal(name, DesktopDevice.LanguageName(CultureInfo.GetCultureInfo(culture)));

    [Theory]
    [InlineData("1.4", "1.4")]
    [InlineData("1.4.2+8d3f0c1e", "1.4.2")]
    public void TheAppVersionIsTheInformationalVersionWithoutItsBuildMetadata(string informational, string version)
    {
        // An assembly's version attribute is fixed when it is built, so the test emits an empty
        // assembly in memory for each version text. Everything from the plus sign on is expected
        // to be cut off.
        var attribute = new CustomAttributeBuilder(
            typeof(AssemblyInformationalVersionAttribute).GetConstructor([typeof(string)])!, [informational]);
        var app = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("App"), AssemblyBuilderAccess.Run, [attribute]);

        Assert.Equal(version, DesktopDevice.VersionOf(app));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void ALinkReachesTheOpenerAsItsOneArgumentUntouchedByAnyShell()
    {
        var opener = folder.File("opener");
        var received = folder.File("received");
        // The script writes the number of arguments it got and then the first one, each on its own
        // line, so a link split at its spaces would show a count above 1.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{received}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Holds a space, quotes, a semicolon and two kinds of command substitution, all of which a
        // shell would interpret.
        const string link = "mailto:a@b.c?subject=Contact%20Vorbalo&body=x $(touch pwned) `id`;'\"";

        new DesktopDevice(typeof(DesktopDevice).Assembly, log, () => { }, opener).OpenUrl(link);

        // The opener runs as a separate process that OpenUrl does not wait for. The file exists
        // before it is filled, so the final line break is the sign that the script has finished
        // writing.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(received) && File.ReadAllText(received).EndsWith('\n'), 5000));
        Assert.Equal($"1\n{link}\n", File.ReadAllText(received));
        Assert.False(File.Exists(folder.File("pwned")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ALinkThatCannotBeOpenedIsLoggedNotThrown()
    {
        var device = new DesktopDevice(typeof(DesktopDevice).Assembly, log, () => { }, folder.File("no-such-opener"));

        device.OpenUrl("market://details?id=vorbalo");

        // The report has to name the link, as the caller gets no exception to learn from.
        Assert.Contains("market://details?id=vorbalo", Assert.Single(log.Lines));
    }

    [Fact]
    public void QuitAsksTheHost()
    {
        var quits = 0;

        new DesktopDevice(typeof(DesktopDevice).Assembly, log, () => quits++).Quit();

        Assert.Equal(1, quits);
    }
}
