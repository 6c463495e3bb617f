using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

public static partial class CoreSharedUtils
{
    /// <summary>Which version of an image is asked for.</summary>
    public enum EImageQuality
    {
        HQ = 0,
        LQ = 1,
    }

    /// <summary>
    /// The asset path of an image row: the first active calendar's path, else the row's own, then the
    /// language and the quality appended when the row asks; empty for no row or an unavailable one.
    /// </summary>
    public static string GetImagePath(ImageDef? inImageDef, EImageQuality inQuality)
    {
        if (inImageDef is null || !inImageDef.isAvailable)
        {
            return "";
        }
        var path = "";
        if (inImageDef.calendarRefArray is { Count: > 0 } calendars && inImageDef.bundleIDArray is { } paths)
        {
            for (var i = 0; i < calendars.Count && i < paths.Count; i++)
            {
                if (paths[i].Length > 0 && CalendarChartData.GetDefWithDefID(calendars[i], false) is { IsAvailable: true })
                {
                    path = paths[i];
                    break;
                }
            }
        }
        if (path.Length == 0)
        {
            path = inImageDef.bundleID;
        }
        if (path.Length == 0)
        {
            return path;
        }
        if (inImageDef.localize)
        {
            path += "/" + LocalizationChartData.GetCurrentLanguageAbbreviation();
        }
        if (inImageDef.highQualityAndLowQuality)
        {
            path += inQuality == EImageQuality.LQ ? "/LQ" : "/HQ";
        }
        return path;
    }

    /// <summary>Starts loading the row's icon into the image on the global routine host and returns at once.</summary>
    public static void SetIconUsingImageDef(ImageDef? inImageDef, VxImage? inImage, EImageQuality inQuality, Action<UiSprite?>? inCallback, bool inSet)
        => GCR.instance?.StartRoutine(DownloadIconUsingImageDef(inImageDef, inImage, inQuality, inCallback, inSet));

    public static void SetIconUsingImageDef(ImageDef? inImageDef, VxImage? inImage, Action<UiSprite?>? inCallback, bool inSet)
        => SetIconUsingImageDef(inImageDef, inImage, EImageQuality.LQ, inCallback, inSet);

    /// <summary>Loads the row's icon through the object cache with the image as its user; callers may wait for it.</summary>
    public static IEnumerator DownloadIconUsingImageDef(ImageDef? inImageDef, VxImage? inImage, EImageQuality inQuality, Action<UiSprite?>? inCallback, bool inSet)
        => DownloadIcon(GetImagePath(inImageDef, inQuality), inImage, inCallback, inSet);

    /// <summary>
    /// Releases the image's old icon, waits a frame, loads the new one and sets it (when asked and the image
    /// still lives), then always calls back with what was loaded, or null.
    /// </summary>
    internal static IEnumerator DownloadIcon(string inPath, VxImage? inImage, Action<UiSprite?>? inCallback, bool inSet)
    {
        if (inPath.Length == 0)
        {
            inCallback?.Invoke(null);
            yield break;
        }
        var cache = CoreManagerBase<CoreObjectCacheManager>.coreInstance.OrNull();
        if (inImage.Exists() && inImage.sprite is not null)
        {
            cache?.ClearCachedObject(inImage.Entity);
        }
        yield return null;
        UiSprite? loaded = null;
        if (inImage.Exists() && cache is not null && GCR.instance is { } host
            && host.StartRoutine(cache.GetCachedObject<UiSprite>(inPath, inImage.Entity, BundleLoadType.LoadAsset, BundleQueue.UI, s => loaded = s)) is { } load)
        {
            yield return load;
        }
        // The image may have gone with its window while the icon loaded.
        if (loaded is not null && inSet && inImage.Exists())
        {
            inImage.sprite = null;
            inImage.sprite = loaded;
        }
        inCallback?.Invoke(loaded);
    }
}
