using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// The ranking list built from a list reply, shared by the results page and the online panel. The owner's
/// list template holds a child "Content" with the row template "Item", whose children "Avatar" (image),
/// "Name", "Score" and "Index" (labels) show one player, and an optional "Verified" mark shows on verified
/// scores. Row 0 is the template row itself; every further row is a copy under "Content"; rows with an odd
/// line index are tinted with <c>Modules.colorListLine</c>, and the player's own row with
/// <c>Modules.colorOwnLine</c>.
/// </summary>
public sealed class RankingList
{
    private RankingList(GameObject root, List<Texture?> avatars)
    {
        this.root = root;
        this.avatars = avatars;
    }

    /// <summary>The built list; the caller positions or parents it.</summary>
    public GameObject root { get; }

    /// <summary>One entry per row, filled as each avatar arrives.</summary>
    public List<Texture?> avatars { get; }

    /// <summary>
    /// Builds the rows of <paramref name="reply"/>, destroying <paramref name="previous"/>. A reply without a
    /// list leaves the view as it is and returns <paramref name="previous"/>. Avatars load only while
    /// <paramref name="avatarsMayLoad"/> holds when the row is built.
    /// </summary>
    public static RankingList? Build(Component owner, GameObject listTemplate, RankingList? previous, string reply, Func<bool> avatarsMayLoad) =>
        ListReply.IsEmpty(reply) ? previous : Build(owner, listTemplate, previous, ListReply.Parse(reply), avatarsMayLoad);

    /// <summary>Builds the rows of <paramref name="lines"/>, destroying <paramref name="previous"/>; on a dark
    /// list the caller gives its own stripe and own-row colours.</summary>
    public static RankingList Build(Component owner, GameObject listTemplate, RankingList? previous, IReadOnlyList<ListLine> lines, Func<bool> avatarsMayLoad,
        Color? stripe = null, Color? ownRow = null)
    {
        var avatars = new List<Texture?>();
        if (previous is not null && previous.root)
            owner.Destroy(previous.root);
        GameObject root = owner.World.Instantiate(listTemplate, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        root.SetActive(true);
        GameObject? content = Modules.GetChildGameObject(root, "Content");
        GameObject? item = content is null ? null : Modules.GetChildGameObject(content, "Item");
        if (content is null || item is null)
            return new RankingList(root, avatars);
        // Copies are made from row 0 after it is painted, so every row gets its colour set from the template's.
        Color plain = item.GetComponent<Image>()?.Color ?? Color.White;
        foreach (ListLine line in lines)
        {
            GameObject row = line.index == 0 ? item : owner.World.Instantiate(item, content.Transform);
            if (row.GetComponent<Image>() is { } background)
                background.Color = line.own ? ownRow ?? Modules.colorOwnLine : line.index % 2 == 1 ? stripe ?? Modules.colorListLine : plain;
            SetText(row, "Name", line.name);
            SetText(row, "Score", line.scoreText);
            SetText(row, "Index", line.rank.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Modules.GetChildGameObject(row, "Verified")?.SetActive(line.verified);
            int slot = avatars.Count;
            avatars.Add(null);
            if (avatarsMayLoad() && Modules.GetChildGameObject(row, "Avatar")?.GetComponent<Image>() is { } picture)
                owner.StartCoroutine(AvatarLoader.Load(owner.World, line.avatar, slot, picture, avatars));
        }
        return new RankingList(root, avatars);
    }

    private static void SetText(GameObject row, string child, string text)
    {
        if (Modules.GetChildGameObject(row, child)?.GetComponent<Label>() is { } label)
        {
            // Names come from other players: shown as typed, never read as colour markup.
            label.RichText = false;
            label.Text = text;
        }
    }
}
