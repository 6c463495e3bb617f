/*
 * Keeps small typed values in the runtime's preferences and loose text in files of its own.
 * Setters and getters both pass the caller's key through GetKey, so a value is found again only
 * with the same key and user flag mapping. Each setter ends in Save, which flushes unless the
 * caller passes false, and each getter falls back to a default when the key is absent. The
 * NonPrefs methods bypass keys and flushing, and work directly on files under the persistent root.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Fernloft.Engine;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>
/// Typed values kept between launches under text keys in the stored preferences, flushed only when a
/// caller asks, and whole text files below the persistent folder.
/// </summary>
public class CoreLocalSaveManager
{
    private static readonly RuntimeSlot<CoreLocalSaveManager?> _instanceSlot = new();
    private static CoreLocalSaveManager? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    protected CoreLocalSaveManager()
    {
        deviceID = Runtime.Current.Host.DeviceId;
    }

    /// <summary>
    /// Made on first access as this base class. The constructor reads the device id from
    /// Runtime.Current, so a runtime must be in place before the first call.
    /// </summary>
    public static CoreLocalSaveManager instance => _instance ??= new CoreLocalSaveManager();

    public string deviceID { get; set; }

    private static Engine.Platform.Preferences Prefs => Runtime.Current.Preferences;

    /// <summary>
    /// Single point where keys are mapped: an override changes reads, writes, checks and deletes
    /// together. Here the flag is ignored, so true and false reach the same entry.
    /// </summary>
    public virtual string GetKey(string inKey, bool inUseUserID) => inKey;

    public bool HasKey(string inKey, bool inUseUserID) => Prefs.HasKey(GetKey(inKey, inUseUserID));

    /// <summary>
    /// Does not call Save, unlike the setters; a caller that wants the removal flushed at once
    /// calls Save afterwards.
    /// </summary>
    public void DeleteKey(string inKey, bool inUseUserID) => Prefs.DeleteKey(GetKey(inKey, inUseUserID));

    public void DeleteAll()
    {
        Prefs.DeleteAll();
        Save(true);
    }

    public void SetInt(string inKey, int inValue, bool inUseUserID, bool inSaveNow = true)
    {
        Prefs.SetInt(GetKey(inKey, inUseUserID), inValue);
        Save(inSaveNow);
    }

    public void SetFloat(string inKey, float inValue, bool inUseUserID, bool inSaveNow = true)
    {
        Prefs.SetFloat(GetKey(inKey, inUseUserID), inValue);
        Save(inSaveNow);
    }

    /// <summary>Bools are stored as the ints 1 and 0.</summary>
    public void SetBool(string inKey, bool inValue, bool inUseUserID, bool inSaveNow = true)
    {
        Prefs.SetInt(GetKey(inKey, inUseUserID), inValue ? 1 : 0);
        Save(inSaveNow);
    }

    public void SetString(string inKey, string inValue, bool inUseUserID, bool inSaveNow = true)
    {
        // Null is stored as empty text, so it reads back as "" and not as the caller's default,
        // because the key then exists.
        Prefs.SetString(GetKey(inKey, inUseUserID), inValue ?? "");
        Save(inSaveNow);
    }

    /// <summary>Vectors are stored as the text "x,y,z" in round-trip form.</summary>
    public void SetVector3(string inKey, Vector3 inValue, bool inUseUserID, bool inSaveNow = true)
    {
        // The invariant culture keeps the decimal mark a point, which leaves the comma free as
        // separator: (1.5, 0, -2) becomes "1.5,0,-2". A culture with decimal commas would yield
        // more than three parts on reading.
        var text = string.Join(",", inValue.X.ToString("R", CultureInfo.InvariantCulture), inValue.Y.ToString("R", CultureInfo.InvariantCulture), inValue.Z.ToString("R", CultureInfo.InvariantCulture));
        Prefs.SetString(GetKey(inKey, inUseUserID), text);
        Save(inSaveNow);
    }

    public int GetInt(string inKey, bool inUseUserID) => GetInt(inKey, 0, inUseUserID);

    public int GetInt(string inKey, int inDefault, bool inUseUserID)
    {
        var key = GetKey(inKey, inUseUserID);
        // The default stands in only for a missing key; a stored 0 is returned as 0 even when the
        // default is 5.
        return Prefs.HasKey(key) ? Prefs.GetInt(key, inDefault) : inDefault;
    }

    public float GetFloat(string inKey, bool inUseUserID) => GetFloat(inKey, 0f, inUseUserID);

    public float GetFloat(string inKey, float inDefault, bool inUseUserID)
    {
        var key = GetKey(inKey, inUseUserID);
        return Prefs.HasKey(key) ? Prefs.GetFloat(key, inDefault) : inDefault;
    }

    public bool GetBool(string inKey, bool inUseUserID) => GetBool(inKey, false, inUseUserID);

    public bool GetBool(string inKey, bool inDefault, bool inUseUserID)
    {
        var key = GetKey(inKey, inUseUserID);
        // Any nonzero int counts as true, so a 2 written through SetInt under this key also reads
        // as true.
        return Prefs.HasKey(key) ? Prefs.GetInt(key, inDefault ? 1 : 0) != 0 : inDefault;
    }

    public string GetString(string inKey, bool inUseUserID) => GetString(inKey, "", inUseUserID);

    public string GetString(string inKey, string inDefault, bool inUseUserID)
    {
        var key = GetKey(inKey, inUseUserID);
        return Prefs.HasKey(key) ? Prefs.GetString(key, inDefault) : inDefault;
    }

    public Vector3 GetVector3(string inKey, bool inUseUserID) => GetVector3(inKey, Vector3.Zero, inUseUserID);

    public Vector3 GetVector3(string inKey, Vector3 inDefault, bool inUseUserID)
    {
        var key = GetKey(inKey, inUseUserID);
        if (!Prefs.HasKey(key))
        {
            return inDefault;
        }
        var parts = Prefs.GetString(key).Split(',');
        // All three parts must parse or the whole default is returned, never a half-filled vector:
        // "1.5,0,-2" loads, while "1,2" and "1,x,3" give the default.
        if (parts.Length == 3
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var z))
        {
            return new Vector3(x, y, z);
        }
        return inDefault;
    }

    public void Save(bool inSaveNow = true)
    {
        // Passing false to a run of setters and then calling Save once replaces a flush per value
        // with a single one.
        if (inSaveNow)
        {
            Prefs.Flush();
        }
    }

    /// <summary>Writes the text as ASCII below the persistent folder; a failure is logged, never thrown.</summary>
    public void SaveNonPrefs(string inFilename, string inValue)
    {
        var root = PersistentDataPathUtil.PersistentDataPath;
        if (root is null)
        {
            Fernloft.Engine.Log.Error($"{inFilename} was not saved: there is no writable data folder.");
            return;
        }
        // Characters outside ASCII are encoded as "?", so "é" reads back as "?". A null value
        // writes an empty file.
        if (!PersistentDataPathUtil.WriteReplacing(root + "/" + inFilename, Encoding.ASCII.GetBytes(inValue ?? "")))
        {
            Fernloft.Engine.Log.Error($"{inFilename} was not saved.");
        }
    }

    public void SaveNonPrefs(string inFilename, int inValue) => SaveNonPrefs(inFilename, inValue.ToString(CultureInfo.InvariantCulture));

    public string LoadNonPrefsString(string inFilename)
    {
        var root = PersistentDataPathUtil.PersistentDataPath;
        var path = root is null ? null : root + "/" + inFilename;
        try
        {
            // A missing folder, a missing file and an empty file all give "", as does a failed
            // read below, so callers can't tell them apart.
            return path is not null && File.Exists(path) ? Encoding.ASCII.GetString(File.ReadAllBytes(path)) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fernloft.Engine.Log.Error($"{inFilename} could not be read: {e.Message}");
            return "";
        }
    }

    /// <summary>
    /// Returns -1 when the file is missing, unreadable or not a whole number, which looks the same
    /// as a saved -1.
    /// </summary>
    public int LoadNonPrefsInt(string inFilename)
        => int.TryParse(LoadNonPrefsString(inFilename), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;

    public void DeleteNonPrefs(string inFilename)
    {
        var root = PersistentDataPathUtil.PersistentDataPath;
        if (root is null)
        {
            return;
        }
        var path = root + "/" + inFilename;
        try
        {
            // A file that isn't there counts as already deleted and logs nothing.
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fernloft.Engine.Log.Error($"{inFilename} could not be deleted: {e.Message}");
        }
    }
}
