/*
 * Ties the download to the item last set up. Setup stops the routine left from the previous item,
 * hides the image, shows _loadingGroup and starts a new fetch; Loaded, the fetch's callback,
 * reverses the hiding and showing. _setupRoutine keeps the routine that has to be stopped if the
 * view is recycled before then.
 */
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI;

/// <summary>A test cell of the pooled grid that fetches the test image (image row "55") each time it shows another item, with a spinner meanwhile.</summary>
[NothingPlaces("a test cell for trying the pooled grid with downloaded images; the game's grids use their own cells")]
[Fernloft.Engine.Assets.RegisteredType("PooledLayoutElement_DownloadImage")]
public sealed class PooledLayoutElement_DownloadImage : PooledLayoutElement
{
    public const string TestImageDefID = ImageDefDefines.TESTIMAGE;

    public VxImage? _image;

    public Entity? _loadingGroup;

    [NotSaved]
    private Routine? _setupRoutine;

    public override void Setup(int inElementIndex)
    {
        base.Setup(inElementIndex);
        if (_setupRoutine is not null)
        {
            StopRoutine(_setupRoutine);
            _setupRoutine = null;
        }
        // Hidden so that the previous item's picture does not stay visible while the fetch runs.
        if (_image.Exists())
        {
            _image.Enabled = false;
        }
        _loadingGroup.OrNull()?.SetActive(true);
        _setupRoutine = StartRoutine(CoreSharedUtils.DownloadIconUsingImageDef(
            ImageChartData.GetDefWithDefID(TestImageDefID), _image, CoreSharedUtils.EImageQuality.HQ, _ => Loaded(), true));
    }

    private void Loaded()
    {
        // Cleared so that the next Setup finds no routine to stop.
        _setupRoutine = null;
        _loadingGroup.OrNull()?.SetActive(false);
        if (_image.Exists())
        {
            _image.Enabled = true;
        }
    }
}
