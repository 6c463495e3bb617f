namespace Fernloft.Content.Pets;

/// <summary>
/// Names and paths of the parts every pet model has, which clips and the game find by name. No part's
/// name contains another's, so a search by part of a name finds only the one meant.
/// </summary>
public static class PetRig
{
    public const string GameNode = "Game_Node";
    public const string Body = "Body_jnt";
    public const string Head = "Head_jnt";
    public const string EyeLeft = "Eye_L";
    public const string EyeRight = "Eye_R";
    public const string IrisLeft = "Iris_L";
    public const string IrisRight = "Iris_R";
    public const string EyelidLeft = "Eyelid_L";
    public const string EyelidRight = "Eyelid_R";
    public const string EarLeft = "Ear_L";
    public const string EarRight = "Ear_R";
    public const string AntlerLeft = "Antler_L";
    public const string AntlerRight = "Antler_R";
    public const string LeftWing = "Left_Wing";
    public const string RightWing = "Right_Wing";
    public const string Tail = "Tail_jnt";
    public const string FrontLeftLeg = "Leg_FL";
    public const string FrontRightLeg = "Leg_FR";
    public const string BackLeftLeg = "Leg_BL";
    public const string BackRightLeg = "Leg_BR";
    public const string AttachPoint = "FX_Attach";
    public const string SplatPoint = "Splat_Attach";

    public const string BodyPath = GameNode + "/" + Body;
    public const string HeadPath = BodyPath + "/" + Head;
    public const string TailPath = BodyPath + "/" + Tail;

    public static string Leg(string leg) => BodyPath + "/" + leg;

    public static string OnHead(string part) => HeadPath + "/" + part;

    public static string Eyelid(bool left) => HeadPath + "/" + (left ? EyeLeft + "/" + EyelidLeft : EyeRight + "/" + EyelidRight);

    public static string Iris(bool left) => HeadPath + "/" + (left ? EyeLeft + "/" + IrisLeft : EyeRight + "/" + IrisRight);

    public static string Wing(bool left) => BodyPath + "/" + (left ? LeftWing : RightWing);

    /// <summary>The n-th link of a chained tail, 1 being the tail's root.</summary>
    public static string TailLink(int n)
    {
        var path = TailPath;
        for (var i = 2; i <= n; i++)
        {
            path += "/Tail_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return path;
    }
}
