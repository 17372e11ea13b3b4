/*
 * Awake passes the constant cohort to Select, which maps the name to one of three builder objects,
 * then switches that one on and the others off in a single pass.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;

namespace Brickway.Game.Levels.Building;

/// <summary>Keeps the builder of the user's test cohort and switches the other two off when the scene starts.</summary>
public sealed class SelectLvBuilder : Behaviour
{
    public const string Cohort = "VarietyEarly";

    public GameObject? LvBuild_Default, LvBuild_DeathEarly, LvBuild_VarietyEarly;

    protected override void Awake() => Select(Cohort);

    public void Select(string cohort)
    {
        Log.Info("AB Test : user is in Cohort :" + cohort);
        GameObject? keep;
        switch (cohort)
        {
            case "DeathEarly":
                keep = LvBuild_DeathEarly;
                Log.Info("AB Test : user is in DeathEarly Cohort");
                break;
            case "VarietyEarly":
                keep = LvBuild_VarietyEarly;
                Log.Info("AB Test : user is in VarietyEarly Cohort");
                break;
            // A name that matches neither case exactly, letter case included, keeps the default
            // builder.
            default:
                keep = LvBuild_Default;
                break;
        }
        // Unassigned slots are skipped; if the kept slot itself is null, the assigned builders are
        // all switched off.
        foreach (var b in new[] { LvBuild_Default, LvBuild_DeathEarly, LvBuild_VarietyEarly })
            b?.SetActive(b == keep);
    }
}
