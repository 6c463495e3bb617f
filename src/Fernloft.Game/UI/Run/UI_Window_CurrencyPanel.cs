using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The bar of coins, emeralds and keys, each an icon and its number, laid out left to right so numbers of
/// any length fit. It follows the balances for as long as it exists, also while closed: small changes show
/// at once, larger ones count over a quarter second of game time. A new balance always ends an older count
/// of the same currency, so a stale count never overwrites it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_CurrencyPanel")]
public sealed class UI_Window_CurrencyPanel : UI_Window
{
    public const float CountSeconds = 0.25f;
    private const int ImmediateChange = 10;

    public float _widthPerCharacter = 22.2f;

    public float _elementSpacing = 10f;

    public UiLabel? _emeraldText;

    public UiLabel? _coinText;

    public UiLabel? _keyText;

    public UiRect? _coinIcon;

    public UiRect? _emeraldIcon;

    public UiRect? _keyIcon;

    [NotSaved] private readonly object _coinCount = new();
    [NotSaved] private readonly object _emeraldCount = new();
    [NotSaved] private readonly object _keyCount = new();

    public override void MAwake()
    {
        base.MAwake();
        Listeners.Listen<CurrencyUpdatedMessage>(VelkEventID.OnEmeraldsUpdated, OnEmeraldsUpdated);
        Listeners.Listen<CurrencyUpdatedMessage>(VelkEventID.OnCoinsUpdated, OnCoinsUpdated);
        Listeners.Listen<CurrencyUpdatedMessage>(VelkEventID.OnKeysUpdated, OnKeysUpdated);
        var record = UserInfoManager.instance.OrNull();
        if (record is not null)
        {
            Show(_emeraldText, record.Emeralds);
            Show(_coinText, record.Coins);
            Show(_keyText, record.Keys);
        }
        UpdateLayout();
    }

    public override void MOnDestroy()
    {
        base.MOnDestroy();
        Tweens.Kill(_coinCount);
        Tweens.Kill(_emeraldCount);
        Tweens.Kill(_keyCount);
    }

    public void OnEmeraldsUpdated(CurrencyUpdatedMessage inMessage) => Change(_emeraldText, _emeraldCount, inMessage);

    public void OnCoinsUpdated(CurrencyUpdatedMessage inMessage) => Change(_coinText, _coinCount, inMessage);

    public void OnKeysUpdated(CurrencyUpdatedMessage inMessage) => Change(_keyText, _keyCount, inMessage);

    /// <summary>Sizes the three numbers by their length and places the six pieces left to right.</summary>
    public void UpdateLayout()
    {
        var w = _widthPerCharacter;
        var s = _elementSpacing;
        var x = s;
        x = Place(_coinIcon, x, -1f, w) + s;
        x = Place(_coinText.OrNull()?.Rect, x, Length(_coinText), w) + (2 * s);
        x = Place(_emeraldIcon, x, -1f, w) + s;
        x = Place(_emeraldText.OrNull()?.Rect, x, Length(_emeraldText), w) + (2 * s);
        x = Place(_keyIcon, x, -1f, w) + s;
        Place(_keyText.OrNull()?.Rect, x, Length(_keyText), w);
    }

    private void Change(UiLabel? label, object countId, CurrencyUpdatedMessage message)
    {
        Tweens.Kill(countId);
        if (Math.Abs(message.Change) <= ImmediateChange)
        {
            Show(label, message.CurrentAmount);
            UpdateLayout();
            return;
        }
        var shown = message.CurrentAmount - message.Change;
        Show(label, shown);
        UpdateLayout();
        Tweens.To(() => shown, v =>
        {
            if (v == shown)
            {
                return;
            }
            shown = v;
            Show(label, v);
            UpdateLayout();
        }, message.CurrentAmount, CountSeconds).SetEase(Ease.Linear).SetId(countId);
    }

    private static void Show(UiLabel? label, int amount)
    {
        if (label.Exists())
        {
            label.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static float Length(UiLabel? label) => label.Exists() ? label.Text.Length : 0f;

    /// <summary>Puts a piece at x along the bar; a number (characters at or above 0) takes its text's width. Answers its right edge.</summary>
    private static float Place(UiRect? rect, float x, float characters, float widthPerCharacter)
    {
        if (!rect.Exists())
        {
            return x;
        }
        if (characters >= 0f)
        {
            rect.SizeDelta = new Vector2(characters * widthPerCharacter, rect.SizeDelta.Y);
        }
        rect.AnchoredPosition = new Vector2(x, 0f);
        return x + rect.Size.X;
    }
}
