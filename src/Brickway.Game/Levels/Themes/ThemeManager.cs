/*
 * On start the world number comes from the LevelBuilder found by tag, is wrapped to an index into
 * ListThemes, and that theme writes its colours into the materials. AssignThemeWithLevel and
 * ChangeThemeNumber both store themeNumber and hand over to ApplyColorToMaterial. isBossMap is
 * read at that moment, so it has to be set before either call.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Game.Levels.Building;

namespace Brickway.Game.Levels.Themes;

/// <summary>Chooses the theme by world (every five levels, cycling) and applies it when the scene starts.</summary>
public sealed class ThemeManager : Behaviour
{
    public List<Themes> ListThemes = [new Themes()];
    public int themeNumber;
    public Gradient gradientFinalPattern = Gradient.Of(Color.White);
    public bool isBossMap;
    public int currentLevel;
    public FinalPatternColors finalPatternTheme = new();

    protected override void Start()
    {
        currentLevel = SavedLevel.Current;
        var builderObject = World.FindWithTag(Tags.LevelBuilder);
        var builder = builderObject?.GetComponent<LevelBuilder>();
        // Without a builder there is no world number, so no theme is applied and the materials
        // keep the colours they have.
        if (builder == null)
        {
            Log.Error("Can't find LEVELBUILDER!");
            return;
        }
        int world = builder.GetWorldNumber();
        Log.Info("Theme manager >> World Number is = " + world);
        AssignThemeWithLevel(world);
    }

    public void AssignThemeWithLevel(int num)
    {
        // The remainder is taken twice because % keeps the sign in C#: with 3 themes, world 7
        // gives 1 and world -1 gives 2. An empty list gives 0, which avoids dividing by zero.
        themeNumber = ListThemes.Count == 0 ? 0 : ((num % ListThemes.Count) + ListThemes.Count) % ListThemes.Count;
        ApplyColorToMaterial();
    }

    public void ChangeThemeNumber(int themeNumberFromLevel)
    {
        // Stored as given, without wrapping, unlike AssignThemeWithLevel.
        themeNumber = themeNumberFromLevel;
        ApplyColorToMaterial();
    }

    public void ApplyColorToMaterial()
    {
        // An index outside the list, or an empty list, leaves the materials as they are.
        if (themeNumber >= 0 && themeNumber < ListThemes.Count) ListThemes[themeNumber].Apply(isBossMap);
    }

    public bool Get_IsBoss_Map() => isBossMap;
}
