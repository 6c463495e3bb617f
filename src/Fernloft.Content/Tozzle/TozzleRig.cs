using Fernloft.Content.Pets;

namespace Fernloft.Content.Tozzle;

/// <summary>
/// Names and paths of Tozzle's parts, which its clips and the game find by name. Tozzle shares the
/// pets' frame (root, "Game_Node", "Body_jnt", "Head_jnt" with the eyes) and adds long arms whose
/// right hand holds a caught pet.
/// </summary>
public static class TozzleRig
{
    public const string ArmLeft = "Arm_L";
    public const string ArmRight = "Arm_R";
    public const string HandLeft = "HandL_Jnt";
    public const string HandRight = "HandR_Jnt";
    public const string FootLeft = "Foot_L";
    public const string FootRight = "Foot_R";
    public const string Tuft = "Tuft_jnt";

    public const string BodyPath = PetRig.BodyPath;
    public const string HeadPath = PetRig.HeadPath;

    public static string Arm(bool left) => BodyPath + "/" + (left ? ArmLeft : ArmRight);

    public static string Foot(bool left) => PetRig.GameNode + "/" + (left ? FootLeft : FootRight);

    public static string TuftPath => HeadPath + "/" + Tuft;

    /// <summary>How high the body's centre sits above the ground.</summary>
    public const float BodyHeight = 0.4f;

    /// <summary>The arms' rest: reaching forward to the stroller's handle.</summary>
    public const float ArmReach = -62f;
}
