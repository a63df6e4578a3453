using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The colours of the road works: the grade guide, the survey stakes, the paver and the river.</summary>
public static partial class Palette
{
    // The cut/fill overlay: bright for too high, mid for on grade, dark for too low, so they read
    // apart without colour too.
    public static readonly Color GradeHigh = Color.FromHex("#FFB347");
    public static readonly Color GradeOn = Color.FromHex("#3FAE5A");
    public static readonly Color GradeLow = Color.FromHex("#23317A");

    // Survey stakes and the grade strings between them.
    public static readonly Color StakeWood = Color.FromHex("#D9B27A");
    public static readonly Color StakeFlag = Color.FromHex("#FF3D7F");
    public static readonly Color GradeString = Color.FromHex("#F4F1E8");

    public static readonly Color PaverYellow = Color.FromHex("#F2C230");
    public static readonly Color HotAsphalt = Color.FromHex("#2B2B2E");
    public static readonly Color River = Color.FromHex("#4D7FA6");
    public static readonly Color BarrierSteel = Color.FromHex("#B8BEC4");
}
