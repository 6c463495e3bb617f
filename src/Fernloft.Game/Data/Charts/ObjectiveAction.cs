namespace Fernloft.Game.Data;

/// <summary>What an objective counts. Chart cells hold the numbers.</summary>
public enum ObjectiveAction
{
    Distance = 0,
    Capture = 5,
    CaptureUnique = 6,
    CollectCoins = 10,
    Jump = 15,
    Slide = 20,
    UseLure = 25,
    PlayAs = 30,
    CollectItem = 35,
    UsePowerup = 40,
    CollectKeys = 45,
    CollectEmeralds = 46,
    CollectChests = 50,
    CollectSpeedBoost = 51,
    OpenChest = 55,
    OpenChestPremium = 60,
}
