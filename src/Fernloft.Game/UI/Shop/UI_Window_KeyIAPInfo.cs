namespace Fernloft.Game.UI.Shop;

/// <summary>Explains a key pack before it is bought; Buy goes to the store behind the scrim.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_KeyIAPInfo")]
public sealed partial class UI_Window_KeyIAPInfo : UI_Window
{
    [Fernloft.Engine.Scenes.NotSaved] public Data.IAPDef? _iapDef;

    public void Setup(Data.IAPDef inIAPDef) => _iapDef = inIAPDef;

    public void BtnClicked_Buy()
    {
        if (_iapDef is not { } def || !IsOpenOrOpening)
        {
            return;
        }
        StoreScrim.Purchase(def.productId);
        Close(false);
    }

    public void BtnClicked_Close() => Close(false);
}
