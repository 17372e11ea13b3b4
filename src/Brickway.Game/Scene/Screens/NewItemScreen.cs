using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>The new-tile announcement card, with the name, picture and description of each special tile.</summary>
public static class NewItemScreen
{
    public static readonly (NewItemType Kind, string Name, string Desc)[] Items =
    [
        (NewItemType.Corner, "转角砖", "滑到转角砖上会顺着拐角改变方向，提前想好路线吧。"),
        (NewItemType.Teleport, "传送门", "踏进传送门，会瞬间出现在另一扇门的位置。"),
        (NewItemType.Arrow, "箭头砖", "箭头指向哪里，你就会被推向哪里。"),
        (NewItemType.WallAppear, "升起的墙", "走过之后，身后会升起一道墙，可别把自己困住。"),
        (NewItemType.Stop, "停止砖", "滑到停止砖上会立刻停下，正好用来转向。"),
    ];

    public static UIPanel Build(Transform canvas)
    {
        var panel = PanelKit.Panel(canvas, "NewItemPanel", UIPanelType.NewItem);
        var root = panel.Transform;
        Dimmer(root);
        var screen = panel.GameObject.AddComponent<NewItemCanvas>();
        screen.panel = panel;
        var card = Box(root, "Card", Center, new Vector2(0, -40), new Vector2(600, 700), ScreenStyle.Card, ScreenStyle.CardRadius);
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 50), new Vector2(600, 50), ScreenStyle.Blue);
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(600, 100), ScreenStyle.Blue, ScreenStyle.CardRadius);
        Label(header.Transform, "Caption", Center, Vector2.Zero, new Vector2(560, 90), "新机关", ScreenStyle.Big, Color.White, outline: true);
        screen.title = Label(card.Transform, "Title", Top, new Vector2(0, 120), new Vector2(540, 70), "", ScreenStyle.Big + 4, ScreenStyle.Ink);
        var iconGo = new GameObject("Icon", card.Transform);
        iconGo.GetOrAddRectTransform().Place(Top, new Vector2(0, 200), new Vector2(220, 220));
        screen.icon = iconGo.AddComponent<RawImage>();
        screen.desc = Label(card.Transform, "Desc", Top, new Vector2(0, 440), new Vector2(520, 110), "", ScreenStyle.Body, ScreenStyle.InkSoft);
        Button(card.Transform, "CloseButton", Bottom, new Vector2(0, -50), new Vector2(380, 110), ScreenStyle.Green, ScreenStyle.GreenDark, "知道了", screen.Close);
        foreach (var (kind, name, desc) in Items)
            screen.items.Add(new NewItemInfo { itemType = kind, name = name, desc = desc, icon = TileIcons.For(kind) });
        return panel;
    }
}
