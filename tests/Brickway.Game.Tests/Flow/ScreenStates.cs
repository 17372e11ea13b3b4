/*
 * Keeps a table from screen name to the action that brings a fresh FlowFixture into that state.
 * Test theories take their cases from the table's keys and pass a name to Open, which builds the
 * fixture, runs the action and hands the fixture over; the caller must dispose it.
 */
using Brickway.Game.UI;
using Xunit;

namespace Brickway.Game.Tests.Flow;

/// <summary>Every screen the player meets, opened by name on the flow fixture (no level behind).</summary>
public static class ScreenStates
{
    public static TheoryData<string> Names => [.. States.Keys];

    public static IEnumerable<string> All => States.Keys;

    /// <summary>A fixture showing the named screen, settled for two frames.</summary>
    public static FlowFixture Open(string screen)
    {
        // The bonus offer belongs to a boss level, so it starts on 5; the other states use the
        // ordinary level 3.
        var f = new FlowFixture(screen == "bonus offer" ? 5 : 3);
        // A name that is not in the table throws KeyNotFoundException here.
        States[screen](f);
        f.Host.Step(2);
        return f;
    }

    /// <summary>
    /// An entry added here is picked up by the theories that enumerate the keys, so its action must
    /// work on a scene without a level.
    /// </summary>
    private static readonly Dictionary<string, Action<FlowFixture>> States = new()
    {
        ["menu"] = _ => { },
        ["game"] = f => f.UI.OpenPanel(UIPanelType.Game),
        ["victory"] = f => { f.Game.Victory(); f.Host.StepSeconds(2f); },
        ["victory on a bonus level"] = f =>
        {
            // Set before the reload, so the screens are built anew with the flag already on; the
            // assert below confirms that it outlived the reload.
            Brickway.Game.Data.Data.instance!.isBonusLevel = true;
            f.Host.World.Scenes.ReloadActiveScene();
            f.Host.Step();
            Assert.True(Brickway.Game.Data.Data.instance!.isBonusLevel);
            f.Game.Victory();
            f.Host.StepSeconds(2f);
        },
        ["in-game on a bonus level"] = f =>
        {
            Brickway.Game.Data.Data.instance!.isBonusLevel = true;
            f.Host.World.Scenes.ReloadActiveScene();
            f.Host.Step();
            f.UI.OpenPanel(UIPanelType.Game);
        },
        ["defeat"] = f => { f.Game.Defeat(); f.Host.StepSeconds(2.5f); },
        ["restart"] = f => { f.UI.OpenPanel(UIPanelType.Game); f.UI.OpenPanelOnTop(UIPanelType.RestartStage); },
        ["skip"] = f => { f.UI.OpenPanel(UIPanelType.Game); f.UI.OpenPanelOnTop(UIPanelType.SkipStage); },
        ["new tile"] = f =>
        {
            // The card's own start finds nothing new in a level-less scene and closes it: announce after it.
            f.UI.OpenPanel(UIPanelType.NewItem);
            f.Host.Step();
            f.UI.OpenPanel(UIPanelType.NewItem);
            Assert.True(f.Find<NewItemCanvas>().TryAnnounce(NewItemType.Teleport));
        },
        ["bridge hint"] = f => { f.UI.OpenPanel(UIPanelType.Game); GuideCanvas.inst!.ShowGuide(GuideTypes.OnBridge); },
        ["go-back hint"] = f => { f.UI.OpenPanel(UIPanelType.Game); GuideCanvas.inst!.ShowGuide(GuideTypes.Back); f.Host.StepSeconds(Guide2_Back.CloseDelay + 0.5f); },
        ["bonus offer"] = f => { f.UI.bonusLevelPopUp!.SetActive(true); f.UI.bonusLevelPopUp.GetComponent<LevelPopUp>()!.OpenPanel(); f.Host.StepSeconds(2.5f); },
        ["tip"] = f => { f.UI.OpenPanel(UIPanelType.Game); FloatTip.Show("视频未准备好，请稍后重试", 2f); },
    };
}
