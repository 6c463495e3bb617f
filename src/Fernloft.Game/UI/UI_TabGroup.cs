using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>
/// One tab of a tabbed window: its button and its page. The active tab shows its page, fading it in,
/// and its button cannot be pressed; the others hide their pages.
/// </summary>
[Serializable]
public sealed class UI_TabGroup
{
    private const float FadeSeconds = 0.25f;

    public UiGroup? _contentGroup;

    public VxButton? _tabButton;

    public bool _isActive;

    public VxButton? TabButton => _tabButton;

    /// <summary>Calls back with this tab whenever its button is clicked.</summary>
    public void Setup(Action<UI_TabGroup> OnTabClicked)
        => _tabButton.OrNull()?.Clicked.AddListener(() => OnTabClicked(this));

    public void SetAsActive(bool inIsActive)
    {
        if (inIsActive == _isActive)
        {
            return;
        }
        var page = _contentGroup.OrNull();
        if (inIsActive)
        {
            if (page is not null)
            {
                page.Entity.SetActive(true);
                page.Alpha = 0f;
                Tweens.To(page, static o => ((UiGroup)o).Alpha, static (o, a) => ((UiGroup)o).Alpha = a, 1f, FadeSeconds);
            }
            _tabButton.OrNull()?.Interactable = false;
        }
        else
        {
            page?.Entity.SetActive(false);
            _tabButton.OrNull()?.Interactable = true;
        }
        _isActive = inIsActive;
    }
}
