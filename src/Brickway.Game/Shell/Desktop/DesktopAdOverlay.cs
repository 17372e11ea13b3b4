using System.Globalization;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;

namespace Brickway.Game.Shell.Desktop;

/// <summary>
/// Draws the desktop SDK's simulated ads over everything (a canvas kept across scene loads): a rewarded video is
/// a full-screen "广告" card with the placement and a countdown and a close button (closing early fails it); a
/// plaque is a card with a close button; the banner is a strip along the bottom, hidden while a box covers it; the
/// boxes are placeholders in the rectangles the game asked for. Clicking an ad's body reports a click. Rebuilt in
/// LateUpdate when the ads change.
/// </summary>
public sealed class DesktopAdOverlay : Behaviour
{
    private static readonly Color VideoBackground = new(0.05f, 0.06f, 0.08f, 1f);
    private static readonly Color Card = new(0.16f, 0.18f, 0.24f, 1f);
    private static readonly Color Accent = new(1f, 0.78f, 0.2f, 1f);
    private static readonly Color BoxCard = new(1f, 1f, 1f, 0.97f);
    private static readonly Color BoxPicture = new(0.86f, 0.9f, 0.95f, 1f);
    private static readonly Color BoxInk = new(0.25f, 0.27f, 0.35f, 1f);

    private readonly Dictionary<SimulatedAd, (GameObject Root, Text? Countdown)> shown = [];
    private readonly List<SimulatedAd> gone = [];
    private static readonly string[] SmallNumbers = Enumerable.Range(0, 10).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static string Digits(int n) => n < SmallNumbers.Length ? SmallNumbers[n] : n.ToString(CultureInfo.InvariantCulture);
    private Canvas canvas = null!;

    internal DesktopChannelSdk? Sdk { get; set; }

    protected override void Awake()
    {
        canvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.SortOrder = 10_000;
    }

    protected override void LateUpdate()
    {
        if (Sdk == null) return;
        // Runs every frame: no LINQ, and the countdown text changes only when its number does.
        gone.Clear();
        foreach (var ad in shown.Keys)
            if (!Sdk.OnScreen.Contains(ad)) gone.Add(ad);
        foreach (var ad in gone)
        {
            GameObject.Destroy(shown[ad].Root);
            shown.Remove(ad);
        }
        var onScreen = Sdk.OnScreen;
        for (int i = 0; i < onScreen.Count; i++)
            if (!shown.ContainsKey(onScreen[i])) shown[onScreen[i]] = Build(onScreen[i]);
        bool boxOverBanner = BoxOverBanner();
        foreach (var (ad, (root, countdown)) in shown)
        {
            // A banner under a native box would only show at its edges.
            if (ad.Kind == SimulatedAdKind.Banner && root.ActiveSelf == boxOverBanner) root.SetActive(!boxOverBanner);
            if (countdown == null) continue;
            int seconds = Math.Max(0, (int)MathF.Ceiling(ad.Remaining));
            if (countdown.Value != Digits(seconds)) countdown.Value = Digits(seconds);
        }
    }

    private bool BoxOverBanner()
    {
        if (Sdk == null) return false;
        float bannerTop = canvas.Size.Y - BannerHeight;
        foreach (var (ad, (root, _)) in shown)
            if (ad.Kind == SimulatedAdKind.Box && root.GetComponent<RectTransform>() is { } rt && rt.WorldRect.Bottom > bannerTop) return true;
        return false;
    }

    private const float BannerHeight = 110;

    private (GameObject, Text?) Build(SimulatedAd ad)
    {
        switch (ad.Kind)
        {
            case SimulatedAdKind.Video:
            {
                // A video takes the whole window, as a player's video would: the game does not show through.
                var root = FullWindow("video " + ad.Placement, VideoBackground);
                Clickable(root, ad);
                var middle = Centred(root, new Vector2(720, 1280));
                // A player's frame: a rounded screen with a big play mark and a small "广告" tag.
                var screen = Panel("screen", middle.Transform, new Vector2(40, 380), new Vector2(640, 360), Card);
                screen.GetComponent<Image>()!.CornerRadius = 28;
                var play = Panel("play", screen.Transform, new Vector2(260, 120), new Vector2(120, 120), Accent);
                play.GetComponent<Image>()!.Sprite = "circle";
                var mark = Panel("mark", play.Transform, new Vector2(34, 30), new Vector2(60, 60), VideoBackground);
                mark.GetComponent<Image>()!.Sprite = "play";
                var tag = Panel("tag", screen.Transform, new Vector2(20, 20), new Vector2(84, 44), Accent);
                tag.GetComponent<Image>()!.CornerRadius = 10;
                Label(tag, "广告", Vector2.Zero, new Vector2(84, 44), 28, VideoBackground).Bold = true;
                Label(middle, ad.Placement, new Vector2(0, 770), new Vector2(720, 60), 40, Color.White.WithAlpha(0.8f));
                // The seconds left, in a ring like a player's skip timer.
                var timer = Panel("timer", middle.Transform, new Vector2(300, 850), new Vector2(120, 120), Color.White.WithAlpha(0.14f));
                timer.GetComponent<Image>()!.Sprite = "circle";
                var countdown = Label(timer, "", Vector2.Zero, new Vector2(120, 120), 72, Color.White);
                countdown.Bold = true;
                CloseButton(root, ad);
                return (root, countdown);
            }
            case SimulatedAdKind.Plaque:
            {
                var root = FullWindow("plaque " + ad.Placement, new Color(0, 0, 0, 0.6f));
                var card = Centred(root, new Vector2(560, 520));
                card.AddComponent<Image>().Color = Card;
                Clickable(card, ad);
                Label(card, "广告", new Vector2(0, 120), new Vector2(560, 120), 88, Accent);
                Label(card, ad.Placement, new Vector2(0, 260), new Vector2(560, 60), 36, Color.White);
                CloseButton(card, ad);
                return (root, null);
            }
            case SimulatedAdKind.Banner:
            {
                var root = new GameObject("banner", canvas.Transform);
                var rt = root.GetOrAddRectTransform();
                rt.AnchorMin = new Vector2(0, 1);
                rt.AnchorMax = new Vector2(1, 1);
                rt.Pivot = new Vector2(0.5f, 1);
                rt.AnchoredPosition = Vector2.Zero;
                rt.SizeDelta = new Vector2(0, BannerHeight);
                root.AddComponent<Image>().Color = Card;
                Clickable(root, ad);
                var label = Label(root, "广告  banner", Vector2.Zero, Vector2.Zero, 40, Accent);
                label.GameObject.GetOrAddRectTransform().Stretch();
                return (root, null);
            }
            default:
            {
                // The game gave pixels of a window of its own size: scale to this window, then to canvas units.
                var screen = World.Input.ScreenSize;
                float sx = ad.WindowWidth > 0 ? screen.X / ad.WindowWidth : 1f, sy = ad.WindowHeight > 0 ? screen.Y / ad.WindowHeight : 1f;
                var min = canvas.ScreenToCanvas(new Vector2(ad.X * sx, ad.Y * sy));
                var max = canvas.ScreenToCanvas(new Vector2((ad.X + ad.Width) * sx, (ad.Y + ad.Height) * sy));
                var size = max - min;
                var root = Panel("box " + ad.Placement, canvas.Transform, min, size, BoxCard);
                root.GetComponent<Image>()!.CornerRadius = 22;
                Clickable(root, ad);
                // A native ad's usual face: a picture, a headline and a small "广告" tag in a corner.
                float pad = 16, pictureHeight = MathF.Max(0, size.Y - 2 * pad - 70);
                Panel("picture", root.Transform, new Vector2(pad, pad), new Vector2(size.X - 2 * pad, pictureHeight), BoxPicture).GetComponent<Image>()!.CornerRadius = 14;
                Label(root, ad.Placement, new Vector2(pad, pad), new Vector2(size.X - 2 * pad, pictureHeight), 30, BoxInk.WithAlpha(0.5f));
                Label(root, "模拟原生广告", new Vector2(pad, size.Y - pad - 60), new Vector2(size.X - 2 * pad, 60), 30, BoxInk);
                var tag = Panel("tag", root.Transform, new Vector2(pad + 8, pad + 8), new Vector2(70, 36), new Color(0f, 0f, 0f, 0.35f));
                tag.GetComponent<Image>()!.CornerRadius = 8;
                Label(tag, "广告", Vector2.Zero, new Vector2(70, 36), 22, Color.White);
                return (root, null);
            }
        }
    }

    private GameObject FullWindow(string name, Color color)
    {
        var go = new GameObject(name, canvas.Transform);
        go.GetOrAddRectTransform().Stretch();
        go.AddComponent<Image>().Color = color;
        return go;
    }

    // A reference-sized frame in the middle of a full-window layer, for content laid out in reference units.
    private static GameObject Centred(GameObject parent, Vector2 size)
    {
        var go = new GameObject("frame", parent.Transform);
        go.GetOrAddRectTransform().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return go;
    }

    private static GameObject Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.GetOrAddRectTransform().Place(Vector2.Zero, position, size);
        go.AddComponent<Image>().Color = color;
        return go;
    }

    private static Text Label(GameObject parent, string value, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var go = new GameObject("text", parent.Transform);
        go.GetOrAddRectTransform().Place(Vector2.Zero, position, size);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    private void Clickable(GameObject body, SimulatedAd ad) =>
        body.AddComponent<Button>().OnClick.AddListener(() => Sdk?.Click(ad));

    // In the top-right corner of what it closes.
    private void CloseButton(GameObject parent, SimulatedAd ad)
    {
        var go = new GameObject("close", parent.Transform);
        go.GetOrAddRectTransform().Place(new Vector2(1, 0), new Vector2(-20, 24), new Vector2(140, 64));
        var face = go.AddComponent<Image>();
        face.Color = new Color(1, 1, 1, 0.9f);
        face.CornerRadius = 32;
        go.AddComponent<Button>().OnClick.AddListener(() => Sdk?.Dismiss(ad));
        Label(go, "关闭", Vector2.Zero, new Vector2(140, 64), 32, Color.Black);
    }
}
