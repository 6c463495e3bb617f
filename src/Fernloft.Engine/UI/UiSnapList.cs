using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// A vertical scroll view whose content is a column of equal pages (rows); released, it settles on the
/// nearest page and reports a page change. Pages are added in order; the start page is shown first.
/// <see cref="ScrollToPage"/> glides to a page, for a click on it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiSnapList")]
public sealed class UiSnapList : UiScrollView
{
    /// <summary>Height of one page in canvas units.</summary>
    public float PageHeight = 100f;

    public int StartPage;

    private int _page = -1;
    private bool _started;

    // A page asked for by ScrollToPage, and where the glide last put the content: a drag or the wheel
    // moving it elsewhere cancels the glide.
    private int _target = -1;
    private float _glideY;

    [Saved]
    private readonly UiEvent<int> _pageChanged = new();

    public UiEvent<int> PageChanged => _pageChanged;

    public int CurrentPage => Math.Max(0, _page);

    public int PageCount => Content is null ? 0 : Content.Transform.ChildCount;

    /// <summary>Appends a page under the content.</summary>
    public void AddPage(UiRect page) => page.SetParent(Content?.Transform, keepWorldPlacement: false);

    /// <summary>Moves to a page at once.</summary>
    public void GoToPage(int page)
    {
        if (Content is null || PageCount == 0)
        {
            return;
        }
        page = Math.Clamp(page, 0, PageCount - 1);
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(p.X, TopOffset() + (page * PageHeight));
        Velocity = Vector2.Zero;
        SetPage(page);
    }

    /// <summary>Glides to a page and settles there, as a release near it would; a drag or the wheel takes over.</summary>
    public void ScrollToPage(int page)
    {
        if (Content is null || PageCount == 0)
        {
            return;
        }
        _target = Math.Clamp(page, 0, PageCount - 1);
        _glideY = Content.AnchoredPosition.Y;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnLateFrame()
    {
        if (!_started && Content is not null)
        {
            _started = true;
            GoToPage(StartPage);
        }
        base.OnLateFrame();
        if (_target >= 0 && (Content is null || IsDragging || MathF.Abs(Content.AnchoredPosition.Y - _glideY) > 0.01f || _target >= PageCount))
        {
            _target = -1;
        }
        if (Content is null || IsDragging || PageCount == 0)
        {
            return;
        }
        if (_target < 0 && Velocity.LengthSquared() > PageHeight * PageHeight)
        {
            return;
        }
        // Slow enough: settle on the nearest page, or on the page asked for.
        var y = Content.AnchoredPosition.Y - TopOffset();
        var nearest = Math.Clamp((int)MathF.Round(y / PageHeight), 0, PageCount - 1);
        var target = TopOffset() + ((_target >= 0 ? _target : nearest) * PageHeight);
        var k = 1 - MathF.Exp(-Time.UnscaledDelta * 12f);
        var next = MathF.Abs(target - Content.AnchoredPosition.Y) < 0.5f ? target : Content.AnchoredPosition.Y + ((target - Content.AnchoredPosition.Y) * k);
        Velocity = Vector2.Zero;
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, next);
        _glideY = next;
        if (_target >= 0 && next == target)
        {
            _target = -1;
        }
        SetPage(Math.Clamp((int)MathF.Round((next - TopOffset()) / PageHeight), 0, PageCount - 1));
    }

    /// <summary>Content offset that centres page 0 in the viewport.</summary>
    private float TopOffset() => -(ViewRect.Size.Y - PageHeight) * 0.5f;

    private void SetPage(int page)
    {
        if (page == _page)
        {
            return;
        }
        _page = page;
        PageChanged.Invoke(page);
    }
}
