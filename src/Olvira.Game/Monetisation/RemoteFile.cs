using System.Reflection;
using System.Text;
using Olvira.Engine;
using Olvira.Engine.Storage;

namespace Olvira.Game.Monetisation;

/// <summary>
/// One remote file with its fallbacks: the last good answer, kept in the settings folder and replaced atomically,
/// and the copy built into the game. Texts must be UTF-8; anything else counts as no answer.
/// </summary>
public sealed class RemoteFile
{
    public const int ConfigurationMaxBytes = 256 * 1024;
    public static readonly RemoteFile Configuration = new("remote-configuration.txt", ConfigurationMaxBytes);
    public static readonly RemoteFile GamesList = new("games-list.json", ConfigurationMaxBytes);

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private RemoteFile(string fileName, int maxBytes)
    {
        FileName = fileName;
        MaxBytes = maxBytes;
    }

    /// <summary>The name of the last good copy in the settings folder, and of the built-in copy.</summary>
    public string FileName { get; }
    public int MaxBytes { get; }

    /// <summary>The text the game starts from: the last good answer when there is a readable one, else the built-in copy.</summary>
    public string Fallback(World world)
    {
        string? path = LastGoodPath(world);
        var bytes = path == null ? null : SettingsFile.TryRead(path, MaxBytes, world.Log);
        if (bytes != null && TryDecode(bytes, out var text)) return text;
        return BuiltIn();
    }

    /// <summary>Keeps a good answer for the next start without the network (nothing for an in-memory store).</summary>
    public void KeepAsLastGood(World world, byte[] bytes)
    {
        string? path = LastGoodPath(world);
        if (path != null) SettingsFile.TryWrite(path, bytes, world.Log);
    }

    public string BuiltIn()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(typeof(RemoteFile).Namespace + ".Defaults." + FileName)
            ?? throw new InvalidOperationException($"The built-in '{FileName}' is missing from the game.");
        using var reader = new StreamReader(stream, StrictUtf8);
        return reader.ReadToEnd();
    }

    /// <summary>UTF-8 text (a leading byte-order mark is dropped); false for any invalid byte sequence.</summary>
    public static bool TryDecode(byte[] bytes, out string text)
    {
        try
        {
            var span = bytes.AsSpan();
            if (span.StartsWith(StrictUtf8.Preamble)) span = span[StrictUtf8.Preamble.Length..];
            text = StrictUtf8.GetString(span);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }

    private string? LastGoodPath(World world)
    {
        string? preferences = world.Preferences.FilePath;
        return preferences == null ? null : Path.Combine(Path.GetDirectoryName(preferences)!, FileName);
    }
}
