/*
 * Writes a shared integer into the Text on its own object, at start and whenever one of two reset
 * events fires while it is enabled.
 */
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;

namespace Brickway.Game.UI;

/// <summary>The value of a shared variable, shown only when it is an integer one.</summary>
public sealed class VariableText : Behaviour
{
    public SharedValue? variable;

    protected override void Start() => UpdateText();

    protected override void OnEnable()
    {
        Economy.Upgrades.UpgradeManager.OnResetVariable += UpdateText;
        Debug.ResetVariable.OnResetVariable += UpdateText;
    }

    protected override void OnDisable()
    {
        // The events are static, so a handler left attached would outlive this component.
        Economy.Upgrades.UpgradeManager.OnResetVariable -= UpdateText;
        Debug.ResetVariable.OnResetVariable -= UpdateText;
    }

    public void UpdateText()
    {
        // A variable of another kind, or an object without a Text, leaves what is displayed as it
        // was.
        if (variable is SharedInt value && GameObject.GetComponent<Text>() is { } text)
            text.Value = value.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
