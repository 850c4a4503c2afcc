using System.Runtime.InteropServices;

namespace Vorbalo.Engine.Services;

/// <summary>Every file call the preference store makes, in one place, so that tests can make any of them fail.</summary>
internal interface IStoreFiles
{
    bool Exists(string path);
    byte[] Read(string path);
    /// <summary>A new file readable by its owner only, whose bytes are on the disk when this returns.</summary>
    void Write(string path, byte[] data);
    /// <summary>Renames <paramref name="from"/>, replacing whatever <paramref name="to"/> names.</summary>
    void Move(string from, string to);
    void Delete(string path);
    void CreateFolder(string folder);
    /// <summary>Makes the folder's renames durable.</summary>
    void SyncFolder(string folder);
}

/// <summary>The store's files on the real disk.</summary>
internal sealed class DiskStoreFiles : IStoreFiles
{
    public static readonly DiskStoreFiles Instance = new();

    private DiskStoreFiles()
    {
    }

    public bool Exists(string path) => File.Exists(path);
    public byte[] Read(string path) => File.ReadAllBytes(path);
    public void Move(string from, string to) => File.Move(from, to, overwrite: true);
    public void Delete(string path) => File.Delete(path);
    public void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    public void Write(string path, byte[] data)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var file = new FileStream(path, options);
        file.Write(data);
        file.Flush(flushToDisk: true);
    }

    // Windows has no such call: its renames are durable by themselves.
    public void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        var descriptor = Libc.open(folder, Libc.ReadOnly);
        if (descriptor < 0)
            throw new IOException($"Cannot open {folder} to sync it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Libc.fsync(descriptor) != 0)
                throw new IOException($"Cannot sync {folder} (errno {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            Libc.close(descriptor);
        }
    }

    private static class Libc
    {
        public const int ReadOnly = 0;

        [DllImport("libc", SetLastError = true)]
        public static extern int open(string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int descriptor);

        [DllImport("libc")]
        public static extern int close(int descriptor);
    }
}
