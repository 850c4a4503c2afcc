using System.Runtime.InteropServices;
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

    private FilePreferenceStore(string folder, byte[] key, Dictionary<string, object> values)
        : base(values)
    {
        this.folder = folder;
        this.key = key;
    }

    /// <summary>
    /// Reads prefs.dat, else its backup, else starts empty. A file that cannot be read is renamed with a
    /// ".damaged-" suffix and reported to <paramref name="log"/>, never deleted.
    /// </summary>
    public static FilePreferenceStore Open(string folder, IDebugLog log)
    {
        Directory.CreateDirectory(folder);
        // A temp file is a write that never finished; the write before it is still whole.
        File.Delete(Path.Combine(folder, TempFileName));
        var key = ReadOrCreateKey(folder, log);
        var values = Read(Path.Combine(folder, FileName), key, log)
            ?? Read(Path.Combine(folder, BackupFileName), key, log)
            ?? [];
        return new FilePreferenceStore(folder, key, values);
    }

    protected override void Changed()
    {
        var path = Path.Combine(folder, FileName);
        var temp = Path.Combine(folder, TempFileName);
        WriteToDisk(temp, Seal(Serialize(Values)));
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, BackupFileName), overwrite: true);
        File.Move(temp, path, overwrite: true);
        SyncFolder(folder);
    }

    private static byte[] ReadOrCreateKey(string folder, IDebugLog log)
    {
        var path = Path.Combine(folder, KeyFileName);
        if (File.Exists(path))
        {
            var stored = File.ReadAllBytes(path);
            if (stored.Length == KeySize)
                return stored;
            MoveAside(path, $"holds {stored.Length} bytes, not a key", log);
        }
        var key = RandomNumberGenerator.GetBytes(KeySize);
        WriteToDisk(path, key);
        SyncFolder(folder);
        return key;
    }

    /// <summary>The values of a sealed file; null when it is absent or was moved aside.</summary>
    private static Dictionary<string, object>? Read(string path, byte[] key, IDebugLog log)
    {
        if (!File.Exists(path))
            return null;
        var data = File.ReadAllBytes(path);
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
        MoveAside(path, fault, log);
        return null;
    }

    private static void MoveAside(string path, string fault, IDebugLog log)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        File.Move(path, aside, overwrite: true);
        log.Log($"{Path.GetFileName(path)} {fault}; kept as {Path.GetFileName(aside)}");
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

    /// <summary>Writes a new file readable by its owner only, and returns once its bytes are on the disk.</summary>
    private static void WriteToDisk(string path, byte[] data)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var file = new FileStream(path, options);
        file.Write(data);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Makes the folder's renames durable; Windows has no such call.</summary>
    private static void SyncFolder(string folder)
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
