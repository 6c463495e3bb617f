using System.Collections;
using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    /// <summary>Set when a quit request arrived while the main core was running.</summary>
    private static readonly RuntimeSlot<bool> _androidPromptOnScreenSlot = new();
    internal static bool _androidPromptOnScreen
    {
        get => _androidPromptOnScreenSlot.Value;
        set => _androidPromptOnScreenSlot.Value = value;
    }

    /// <summary>The screen's density in dots per inch; never 0, since swipe distances are scaled by it.</summary>
    public static float GetDPI()
    {
        var dpi = Runtime.Current.Screen.Dpi;
        if (!(dpi > 0f))
        {
            dpi = 96f;
        }
        Log.Info("DPI: " + dpi.ToString(CultureInfo.InvariantCulture));
        return dpi;
    }

    /// <summary>Allows the chosen pairs of orientations, turns towards them and then lets the device rotate.</summary>
    public static void EnableAutoRotate(bool inLandscape, bool inPortrait, ScreenOrientation inPreferred)
    {
        OrientationState.autorotateToLandscapeLeft = inLandscape;
        OrientationState.autorotateToLandscapeRight = inLandscape;
        OrientationState.autorotateToPortrait = inPortrait;
        OrientationState.autorotateToPortraitUpsideDown = inPortrait;
        var current = OrientationState.orientation;
        if (inLandscape && current is not (ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight))
        {
            OrientationState.orientation = inPreferred == ScreenOrientation.LandscapeRight
                ? ScreenOrientation.LandscapeRight
                : ScreenOrientation.LandscapeLeft;
        }
        else if (inPortrait && current is not (ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown))
        {
            OrientationState.orientation = inPreferred == ScreenOrientation.PortraitUpsideDown
                ? ScreenOrientation.PortraitUpsideDown
                : ScreenOrientation.Portrait;
        }
        GCR.instance.OrNull()?.StartRoutine(AutoRotateSoon());
    }

    /// <summary>Forbids automatic rotation and forces an orientation unless it is Unknown.</summary>
    public static void DisableAutoRotate(ScreenOrientation inOrientation)
    {
        OrientationState.autorotateToLandscapeLeft = false;
        OrientationState.autorotateToLandscapeRight = false;
        OrientationState.autorotateToPortrait = false;
        OrientationState.autorotateToPortraitUpsideDown = false;
        if (inOrientation != ScreenOrientation.Unknown)
        {
            OrientationState.orientation = inOrientation;
        }
    }

    /// <summary>Quits at once when no main core runs; otherwise only notes that a quit was asked for.</summary>
    public static void OnAndroidQuit(Message? inMessage)
    {
        if (Core.instance is null)
        {
            _androidPromptOnScreen = false;
            Runtime.Current.Host.RequestQuit();
            return;
        }
        _androidPromptOnScreen = true;
    }

    public static string GetDocumentsPath() => "";

    /// <summary>
    /// Writes the bytes to a file of the persistent folder, replacing it whole; no bytes removes it.
    /// False when the file cannot be written or the name would leave the folder.
    /// </summary>
    public static bool Save(string inFileName, byte[]? inBytes)
    {
        if (PersistentFile(inFileName) is not { } path)
        {
            return false;
        }
        if (inBytes is null)
        {
            DeleteFile(path);
            return true;
        }
        return PersistentDataPathUtil.WriteReplacing(path, inBytes);
    }

    /// <summary>The file's bytes, or null when it is not there or cannot be read.</summary>
    public static byte[]? Load(string inFileName)
    {
        if (PersistentFile(inFileName) is not { } path || !File.Exists(path))
        {
            return null;
        }
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, "reading " + inFileName);
            return null;
        }
    }

    public static bool Delete(string inFileName)
    {
        if (PersistentFile(inFileName) is { } path)
        {
            DeleteFile(path);
        }
        return true;
    }

    private static IEnumerator AutoRotateSoon()
    {
        yield return Wait.Seconds(0.1f);
        OrientationState.orientation = ScreenOrientation.AutoRotation;
    }

    /// <summary>The file's path in the persistent folder; null without a folder or for a name that leaves it.</summary>
    private static string? PersistentFile(string inFileName)
    {
        var root = PersistentDataPathUtil.PersistentDataPath;
        if (root is null || string.IsNullOrEmpty(inFileName))
        {
            if (root is null)
            {
                Log.Error("No persistent folder for " + inFileName);
            }
            return null;
        }
        var path = root + "/" + inFileName;
        var full = Path.GetFullPath(path);
        var folder = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(folder, StringComparison.Ordinal))
        {
            Log.Error("Refused a file name that leaves the persistent folder: " + inFileName);
            return null;
        }
        return path;
    }

    private static void DeleteFile(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, "deleting " + Path.GetFileName(path));
        }
    }
}
