/*
 * Checks how DataFolder.Locate picks its folder from two environment variables.
 */
using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

/// <summary>These change the process's environment, so they stay in one class and never run side by side.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Read when the test object is built, which happens for each data row before its body runs, so
    /// Dispose can put back what was there; a null value unsets the variable again.
    /// </summary>
    private readonly string? chosen = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);
    private readonly string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, chosen);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
    }

    /// <summary>
    /// The override is taken as it stands, while the user's data folder gets a "vorbalo" subfolder.
    /// An empty override counts as unset.
    /// </summary>
    [Theory]
    [InlineData("/srv/chosen", "/srv/xdg", "/srv/chosen")]
    [InlineData(null, "/srv/xdg", "/srv/xdg/vorbalo")]
    [InlineData("", "/srv/xdg", "/srv/xdg/vorbalo")]
    public void TheVariableChoosesTheFolderElseTheUsersDataFolderHoldsIt(string? variable, string xdgDataHome, string expected)
    {
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, variable);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);

        Assert.Equal(expected, DataFolder.Locate());
    }
}
