using Brickway.Game.Levels.Tiles;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Engine.Runtime;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>
/// Introduces a special tile the first time a level contains it, each kind once per installation and at most one
/// kind per level start; with nothing to introduce the panel closes itself.
/// </summary>
public sealed class NewItemCanvas : Behaviour
{
    public const int CornersFromLevel = 2;

    // Scene settings
    public UIPanel? panel;
    public Text? title, desc;
    public RawImage? icon;
    /// <summary>Films the real tile for the picture; without it (or when it cannot) the painted icon shows.</summary>
    public TilePreview? preview;
    public List<NewItemInfo> items = [];

    /// <summary>The kind announced in this scene, if any.</summary>
    public NewItemType? announced;

    protected override void Awake() => panel ??= GameObject.GetComponent<UIPanel>();

    protected override void Start()
    {
        if (!AnnounceFirstNewKind()) Close();
    }

    private bool AnnounceFirstNewKind()
    {
        var world = World;
        if (SharedValues.Current.level.Value >= CornersFromLevel)
        {
            var corner = world.FindGameObjectsWithTag("CubeCorner")
                .FirstOrDefault(c => c.GetComponentInChildren<MeshRenderer>() is { Enabled: true });
            if (corner != null && TryAnnounce(NewItemType.Corner)) return true;
        }
        if (world.FindWithTag("Teleport") != null && TryAnnounce(NewItemType.Teleport)) return true;
        if (world.FindWithTag("CubeArrow") != null && TryAnnounce(NewItemType.Arrow)) return true;
        if (SceneHasAppearingWall() && TryAnnounce(NewItemType.WallAppear)) return true;
        if (world.FindWithTag("CubeStop") != null && TryAnnounce(NewItemType.Stop)) return true;
        return false;
    }

    private bool SceneHasAppearingWall() => World.FindObjectOfType<CubeAppear>() != null;

    // The card covers the play field: while it shows, no swipe reaches the hero (it would move behind the card).
    protected override void Update()
    {
        if (announced == null || GameManager.player is not { } hero) return;
        hero.swipeRecorder?.AddDirectionToRecordSwipe(Direction.Zero);
        hero.swipeAllow = false;
    }

    /// <summary>Marks the kind as announced at once; shows it when it has an entry in <see cref="items"/>.</summary>
    public bool TryAnnounce(NewItemType kind)
    {
        string key = GameDataKeys.NewItem(kind);
        if (GameData.GetBool(key, GameDataKeys.NewItemDefault)) return false;
        GameData.SetBool(key, true);
        var info = items.FirstOrDefault(i => i.itemType == kind);
        if (info == null) return false;
        if (title != null) title.Value = info.name;
        if (desc != null) desc.Value = info.desc;
        if (icon != null) icon.Texture = info.icon;
        preview?.Show(kind);
        announced = kind;
        return true;
    }

    public void Close()
    {
        if (announced != null && GameManager.player is { } hero)
        {
            hero.swipeRecorder?.AddDirectionToRecordSwipe(Direction.Zero);
            hero.swipeAllow = true;
        }
        announced = null;
        if (panel != null) GameManager.uiManager?.ClosePanel(panel);
        else GameObject.SetActive(false);
    }
}
