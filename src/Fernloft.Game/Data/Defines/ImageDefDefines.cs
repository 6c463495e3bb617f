// Written by the content tool's "defines" command from content/charts/Image.csv and content/defines/Image.csv; edit those files, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the image rows that code names, one constant per row.</summary>
public sealed class ImageDefDefines
{
    public const string TESTIMAGE = "55";
    /// <summary>
    /// RewardDef.SmallIconDefID returns this id and the next two as plain literals ("1050", "1051",
    /// "1052"), so renumbering these rows and rewriting this class would leave that switch on the
    /// old ids; change both together.
    /// </summary>
    public const string ICON_CURRENCY_COIN = "1050";
    public const string ICON_CURRENCY_KEY = "1051";
    public const string ICON_CURRENCY_EMERALD = "1052";
    public const string ICON_CURRENCY_NOTENOUGHKEYS = "2109";
    public const string ICON_CURRENCY_NOTENOUGHEMERALDS = "2110";
    public const string ICON_CURRENCY_NOTENOUGHCOINS = "2111";
    public const string ICON_POWERUP_MULTIPLIER = "1784";
    public const string ICON_POWERUP_MAGNET = "1785";
    public const string ICON_POWERUP_TRACTORBEAM = "1786";
    public const string ICON_POWERUP_SHIELD = "1787";
    public const string ICON_POWERUP_SPRINGSHOES = "1788";
    /// <summary>
    /// The id stands outside the 1784 to 1788 run of the other power-up icons, so a loop over that
    /// range would miss this one.
    /// </summary>
    public const string ICON_POWERUP_SPEEDBOOST = "2443";
    public const string ICON_VEHICLE_CRUISER = "930";
    public const string ICON_VEHICLE_COPCAR = "931";
    public const string ICON_VEHICLE_MELON = "929";
    public const string ICON_LURE_APPLE = "790";
    public const string ICON_LURE_CARROT = "783";
    public const string ICON_LURE_DOGBONE = "781";
    public const string ICON_LURE_FLIES = "782";
    public const string ICON_LURE_FLUTE = "785";
    public const string ICON_LURE_MILK = "788";
    public const string ICON_LURE_MISTLETOE = "789";
    public const string ICON_LURE_PEACH = "786";
    public const string ICON_LURE_STRAWBERRY = "784";
    public const string ICON_LURE_TOMATO = "787";
    /// <summary>
    /// No fixed step leads from a single icon to its bundle icon: apple goes from 790 to 845 (+55),
    /// carrot from 783 to 851 (+68). RewardDef reads neither from here; it takes the id from the
    /// lure's own row, BundleIconDefID from a quantity of 2 up and IconDefID below that.
    /// </summary>
    public const string ICON_LURE_APPLEBUNDLE = "845";
    public const string ICON_LURE_CARROTBUNDLE = "851";
    public const string ICON_LURE_DOGBONEBUNDLE = "847";
    public const string ICON_LURE_FLIESBUNDLE = "849";
    public const string ICON_LURE_FLUTEBUNDLE = "842";
    public const string ICON_LURE_MILKBUNDLE = "844";
    public const string ICON_LURE_MISTLETOEBUNDLE = "846";
    public const string ICON_LURE_PEACHBUNDLE = "848";
    public const string ICON_LURE_STRAWBERRYBUNDLE = "843";
    public const string ICON_LURE_TOMATOBUNDLE = "850";
    /// <summary>
    /// RewardDef.IconDefID repeats "2095", "2097" and "2098" as literals for keys, emeralds and
    /// coins whatever the quantity, so a reward of 1 key gets the ring too. SmallIconDefID does the
    /// same with "2096" for lures and "2099" for vehicles.
    /// </summary>
    public const string ICON_CURRENCY_KEYRING = "2095";
    public const string ICON_LURE_GENERIC = "2096";
    public const string ICON_CURRENCY_PILEOFEMERALDS = "2097";
    public const string ICON_CURRENCY_PILEOFCOINS = "2098";
    public const string ICON_VEHICLE_GENERIC = "2099";
    public const string ICON_RARITY_RARE = "2093";
    public const string ICON_RARITY_SUPERRARE = "2094";
    /// <summary>
    /// The ids from here down are image ids, not product ids: COINS_CACHE in IAPDefDefines is
    /// "1759", while this icon is "2126". Both are plain strings, so the compiler accepts one in
    /// place of the other.
    /// </summary>
    public const string ICON_IAP_COINSCACHE = "2126";
    public const string ICON_IAP_COINSVAULT = "2125";
    public const string ICON_IAP_EMERALDSCHEST = "2131";
    public const string ICON_IAP_EMERALDSLRGPILE = "2130";
    public const string ICON_IAP_EMERALDSSMLPILE = "2123";
    public const string ICON_IAP_EMERALDSTREASURETROVE = "2120";
    public const string ICON_IAP_EMERALDSVAULT = "2124";
    public const string ICON_IAP_HEADSTART = "2121";
    public const string ICON_IAP_KEYLRGRING = "2129";
    public const string ICON_IAP_KEYSMLRING = "2127";
    public const string ICON_IAP_PETMYSTERY = "2122";
    public const string ICON_IAP_PETMYSTERYBUNDLE = "2128";
    public const string ICON_IAP_X2COINS = "2119";
}
