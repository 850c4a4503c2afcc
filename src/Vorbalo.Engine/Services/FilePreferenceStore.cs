using System.Security.Cryptography;
using System.Text;

namespace Vorbalo.Engine.Services;

/// <summary>
/// The player's preferences in one sealed file of the data folder, rewritten whole at every change.
/// </summary>
/// <remarks>
/// prefs.dat, and its previous generation prefs.dat.bak:
/// <code>
///   byte      format version, 1
///   byte[12]  nonce, fresh for every write
///   byte[16]  AES-GCM tag
///   byte[]    the sealed values; the key is prefs.key (32 bytes, mode 0600), the version byte is
///             authenticated with them
/// </code>
/// The values, little-endian: int32 count, then per key the key as a string, a kind byte and the value:
/// 1 int32; 2 string; 3 int32 length and that many int32. A string is its UTF-8 byte count in 7-bit groups
/// (low first, high bit meaning more follows) and its bytes. Values written by one version must read back
/// in the next: change the layout only with a new format version, and keep reading the old one.
///
/// A write goes to prefs.dat.tmp, reaches the disk, then prefs.dat becomes prefs.dat.bak and the temp file
/// becomes prefs.dat, and the folder reaches the disk. Wherever a crash falls, a reopen finds the newest
/// complete write in prefs.dat, or, between the two renames, the one before it in prefs.dat.bak.
///
/// A write that fails (a full disk, a folder that may not be written) is reported and never reaches the game:
/// the values in memory stay the newest, and the next change writes them all. A data folder removed under the
/// running game is made anew, with its key, at the next change; one that cannot be made at all (on a read-only
/// medium) opens empty, and the game plays on in memory.
/// </remarks>
public sealed class FilePreferenceStore : InMemoryPreferenceStore
{
    public const string FileName = "prefs.dat";
    public const string BackupFileName = FileName + ".bak";
    public const string TempFileName = FileName + ".tmp";
    public const string KeyFileName = "prefs.key";

    private const byte FormatVersion = 1;
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = 1 + NonceSize + TagSize;

    private readonly string folder;
    private readonly byte[] key;
    private readonly IStoreFiles files;
    private readonly IDebugLog log;
    /// <summary>Why the last write failed, until one succeeds: a fault is reported once, not at every change.</summary>
    private string? fault;

    private FilePreferenceStore(string folder, byte[] key, Dictionary<string, object> values, IStoreFiles files, IDebugLog log)
        : base(values)
    {
        this.folder = folder;
        this.key = key;
        this.files = files;
        this.log = log;
    }

    /// <summary>
    /// Reads prefs.dat, else its backup, else starts empty. A file that cannot be read is renamed with a
    /// ".damaged-" suffix and reported to <paramref name="log"/>, never deleted.
    /// </summary>
    public static FilePreferenceStore Open(string folder, IDebugLog log) => Open(folder, log, DiskStoreFiles.Instance);

    internal static FilePreferenceStore Open(string folder, IDebugLog log, IStoreFiles files)
    {
        try
        {
            files.CreateFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The key's write below fails the same way and says so; the game plays on with its values in memory.
        }
        var key = ReadOrCreateKey(folder, files, log);
        RemoveStaleTemp(folder, files, log);
        var values = Read(Path.Combine(folder, FileName), key, files, log)
            ?? Read(Path.Combine(folder, BackupFileName), key, files, log)
            ?? [];
        return new FilePreferenceStore(folder, key, values, files, log);
    }

    protected override void Changed()
    {
        try
        {
            if (!files.Exists(Path.Combine(folder, KeyFileName)))
            {
                files.CreateFolder(folder);
                WriteKey(folder, key, files);
                log.Log($"{KeyFileName} was missing (a data folder made anew, or one that could not be written before); written again");
            }
            WriteValues();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var cause = Cause(e);
            // In words a player understands: the log is what one who started the game from a terminal reads.
            if (cause != fault)
                log.Log($"Progress is not being saved ({FileName} not written): {cause}. The game plays on, and saves everything with the first change the folder takes again.");
            fault = cause;
            return;
        }
        if (fault is null)
            return;
        log.Log($"Progress is being saved again ({FileName} written, every value with it).");
        fault = null;
    }

    private void WriteValues()
    {
        var path = Path.Combine(folder, FileName);
        var temp = Path.Combine(folder, TempFileName);
        files.Write(temp, Seal(Serialize(Values)));
        if (files.Exists(path))
            files.Move(path, Path.Combine(folder, BackupFileName));
        files.Move(temp, path);
        files.SyncFolder(folder);
    }

    private static string Cause(Exception e)
    {
        var what = e switch
        {
            _ when e is UnauthorizedAccessException || IsReadOnlyMedium(e) => "the data folder may not be written",
            DirectoryNotFoundException => "the data folder is gone",
            IOException when IsDiskFull(e) => "the disk is full",
            _ => "the file system refused it",
        };
        return $"{what} ({e.Message})";
    }

    // EROFS on Unix; ERROR_WRITE_PROTECT on Windows.
    private static bool IsReadOnlyMedium(Exception e) => e.HResult is 30 or unchecked((int)0x80070013);

    // ENOSPC on Unix; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    private static bool IsDiskFull(Exception e) => e.HResult is 28 or unchecked((int)0x80070027) or unchecked((int)0x80070070);

    /// <summary>A temp file is a write that never finished; the write before it is still whole.</summary>
    private static void RemoveStaleTemp(string folder, IStoreFiles files, IDebugLog log)
    {
        var temp = Path.Combine(folder, TempFileName);
        try
        {
            // Asked first: in a folder that could not be made there is none, and removing it would fail.
            if (files.Exists(temp))
                files.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it anyway.
            log.Log($"{TempFileName} left behind: {Cause(e)}");
        }
    }

    /// <summary>The key of the folder, else a new one. A new key that cannot be written yet is kept in memory,
    /// and the next change writes it before the values it seals.</summary>
    private static byte[] ReadOrCreateKey(string folder, IStoreFiles files, IDebugLog log)
    {
        var path = Path.Combine(folder, KeyFileName);
        if (files.Exists(path))
        {
            try
            {
                var stored = files.Read(path);
                if (stored.Length == KeySize)
                    return stored;
                MoveAside(path, $"holds {stored.Length} bytes, not a key", files, log);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                MoveAside(path, $"cannot be read ({e.Message})", files, log);
            }
        }
        var key = RandomNumberGenerator.GetBytes(KeySize);
        try
        {
            WriteKey(folder, key, files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"{KeyFileName} not written: {Cause(e)}; it is written with the next change");
        }
        return key;
    }

    private static void WriteKey(string folder, byte[] key, IStoreFiles files)
    {
        files.Write(Path.Combine(folder, KeyFileName), key);
        files.SyncFolder(folder);
    }

    /// <summary>The values of a sealed file; null when it is absent or was moved aside.</summary>
    private static Dictionary<string, object>? Read(string path, byte[] key, IStoreFiles files, IDebugLog log)
    {
        if (!files.Exists(path))
            return null;
        byte[] data;
        try
        {
            data = files.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside(path, $"cannot be read ({e.Message})", files, log);
            return null;
        }
        string fault;
        if (data.Length == 0)
            fault = "is empty";
        else if (data[0] != FormatVersion)
            fault = $"has format version {data[0]}, not {FormatVersion}";
        else if (data.Length < HeaderSize)
            fault = $"is cut short at {data.Length} bytes";
        else
        {
            try
            {
                return Deserialize(Unseal(data, key));
            }
            catch (AuthenticationTagMismatchException)
            {
                fault = "fails its authentication (damaged, cut short or sealed with another key)";
            }
            catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
            {
                fault = $"holds unreadable values ({e.Message})";
            }
        }
        MoveAside(path, fault, files, log);
        return null;
    }

    private static void MoveAside(string path, string fault, IStoreFiles files, IDebugLog log)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        try
        {
            files.Move(path, aside);
            log.Log($"{Path.GetFileName(path)} {fault}; kept as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"{Path.GetFileName(path)} {fault}; left where it is: {Cause(e)}");
        }
    }

    private byte[] Seal(byte[] plain)
    {
        var data = new byte[HeaderSize + plain.Length];
        data[0] = FormatVersion;
        var nonce = data.AsSpan(1, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, data.AsSpan(HeaderSize), data.AsSpan(1 + NonceSize, TagSize), data.AsSpan(0, 1));
        return data;
    }

    private static byte[] Unseal(byte[] data, byte[] key)
    {
        var plain = new byte[data.Length - HeaderSize];
        using var aes = new AesGcm(key, TagSize);
        aes.Decrypt(data.AsSpan(1, NonceSize), data.AsSpan(HeaderSize), data.AsSpan(1 + NonceSize, TagSize), plain, data.AsSpan(0, 1));
        return plain;
    }

    private enum Kind : byte
    {
        Int = 1,
        String = 2,
        IntArray = 3,
    }

    private static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(values.Count);
            foreach (var (name, value) in values)
            {
                writer.Write(name);
                switch (value)
                {
                    case int number:
                        writer.Write((byte)Kind.Int);
                        writer.Write(number);
                        break;
                    case string text:
                        writer.Write((byte)Kind.String);
                        writer.Write(text);
                        break;
                    case int[] numbers:
                        writer.Write((byte)Kind.IntArray);
                        writer.Write(numbers.Length);
                        foreach (var number in numbers)
                            writer.Write(number);
                        break;
                }
            }
        }
        return buffer.ToArray();
    }

    private static Dictionary<string, object> Deserialize(byte[] plain)
    {
        using var reader = new BinaryReader(new MemoryStream(plain), Encoding.UTF8);
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var name = reader.ReadString();
            values[name] = (Kind)reader.ReadByte() switch
            {
                Kind.Int => reader.ReadInt32(),
                Kind.String => reader.ReadString(),
                Kind.IntArray => ReadInts(reader),
                var kind => throw new InvalidDataException($"unknown kind {(byte)kind} for {name}"),
            };
        }
        return values;
    }

    private static int[] ReadInts(BinaryReader reader)
    {
        var numbers = new int[reader.ReadInt32()];
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] = reader.ReadInt32();
        return numbers;
    }
}
