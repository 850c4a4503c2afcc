using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

/// <summary>What goes wrong under the store.</summary>
public enum StoreFault
{
    None,
    /// <summary>The temp file gets half its bytes, then the write fails.</summary>
    WriteStopsHalfWay,
    /// <summary>The old file cannot become the backup.</summary>
    RenameToBackupFails,
    /// <summary>The backup is made, then the temp file cannot take the file's name.</summary>
    RenameIntoPlaceFails,
    /// <summary>The disk refuses the temp file's bytes as the system does when it is full.</summary>
    DiskFull,
    /// <summary>Nothing in the folder may be created, renamed or removed.</summary>
    ReadOnlyFolder,
    /// <summary>Likewise, as the system says it of a medium mounted read-only.</summary>
    ReadOnlyMedium,
    /// <summary>The saved values may not be read, as a file of another owner without read permission.</summary>
    ValuesUnreadable,
}

/// <summary>The store's real files, with one fault that strikes every call it concerns while it is armed.</summary>
internal sealed class StoreFaultFiles : IStoreFiles
{
    private readonly IStoreFiles disk = DiskStoreFiles.Instance;

    public StoreFault Armed { get; set; }
    /// <summary>How many calls the armed fault made fail.</summary>
    public int Injected { get; private set; }

    public bool Exists(string path) => disk.Exists(path);
    public byte[] Read(string path) =>
        Armed == StoreFault.ValuesUnreadable && path.EndsWith(FilePreferenceStore.FileName, StringComparison.Ordinal)
            ? throw Inject(new UnauthorizedAccessException($"Access to the path '{path}' is denied."))
            : disk.Read(path);
    public void SyncFolder(string folder) => disk.SyncFolder(folder);

    public void Write(string path, byte[] data)
    {
        switch (Armed)
        {
            case StoreFault.WriteStopsHalfWay:
                disk.Write(path, data[..(data.Length / 2)]);
                throw Inject(new IOException("Input/output error"));
            case StoreFault.DiskFull:
                throw Inject(new IOException("No space left on device", 28));
            case StoreFault.ReadOnlyFolder or StoreFault.ReadOnlyMedium:
                throw Refusal(path);
        }
        disk.Write(path, data);
    }

    public void Move(string from, string to)
    {
        var toBackup = to.EndsWith(FilePreferenceStore.BackupFileName, StringComparison.Ordinal);
        if (ReadOnly)
            throw Refusal(from);
        if ((Armed == StoreFault.RenameToBackupFails && toBackup) || (Armed == StoreFault.RenameIntoPlaceFails && !toBackup))
            throw Inject(new IOException($"Cannot rename '{from}'"));
        disk.Move(from, to);
    }

    public void Delete(string path)
    {
        if (ReadOnly && disk.Exists(path))
            throw Refusal(path);
        disk.Delete(path);
    }

    public void CreateFolder(string folder)
    {
        if (ReadOnly && !Directory.Exists(folder))
            throw Refusal(folder);
        disk.CreateFolder(folder);
    }

    private bool ReadOnly => Armed is StoreFault.ReadOnlyFolder or StoreFault.ReadOnlyMedium;

    private Exception Refusal(string path) => Inject(Armed == StoreFault.ReadOnlyMedium
        ? new IOException($"Read-only file system : '{path}'", 30)
        : new UnauthorizedAccessException($"Access to the path '{path}' is denied."));

    private Exception Inject(Exception fault)
    {
        Injected++;
        return fault;
    }
}
