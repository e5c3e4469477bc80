using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The frame every panel shares: a background, a title band at the top, a body in between and a
/// band of buttons at the bottom (Cancel when the panel can be left without keeping its change, and Done;
/// none for a panel shown beside one whose Done leaves both). A cancellable panel carries its
/// <see cref="PanelChange"/>: kept when it opens, put back by Cancel before the panel closes.
/// </summary>
public sealed class PanelFrame
{
    public const float TitleHeight = 36f;

    private PanelFrame(RectTransform root, RectTransform body, Button done, Button? cancel)
    {
        Root = root;
        Body = body;
        Done = done;
        Cancel = cancel;
    }

    public RectTransform Root { get; }

    /// <summary>The area between the title and the buttons.</summary>
    public RectTransform Body { get; }

    public Button Done { get; }

    public Button? Cancel { get; }

    public SceneObject Object => Root.SceneObject;

    /// <summary>
    /// A hidden panel filling <paramref name="host"/>; Done (and Cancel) <paramref name="close"/> it
    /// through the switcher, and Escape presses Cancel, else Done. With a <paramref name="change"/> it has
    /// a Cancel, which puts the change back first.
    /// </summary>
    public static PanelFrame Build(string name, RectTransform host, string titleKey, PanelSwitcher switcher, Action<PanelSwitcher> close, PanelChange? change = null)
    {
        (RectTransform root, RectTransform body) = BuildFrame(name, host, titleKey, Ui.Padding * 2f + Ui.RowHeight);
        RectTransform buttons = Ui.BottomBand("buttons", root, Ui.RowHeight);
        Button? cancel = change is not null ? Ui.Button(Ui.Cell("cancel", buttons, 0f, 0.5f), "button.cancel") : null;
        Button done = Ui.Button(Ui.Cell("done", buttons, cancel is not null ? 0.5f : 0f, 1f), "button.done");
        done.Clicked.AddListener(switcher, close);
        if (change is not null)
        {
            // Added while the panel is hidden: the first keep comes when it first opens.
            root.SceneObject.AddComponent(change);
            cancel!.Clicked.AddListener(change.PutBack);
            cancel.Clicked.AddListener(switcher, close);
        }
        switcher.EscapeButtons.Add(cancel ?? done);
        return new PanelFrame(root, body, done, cancel);
    }

    /// <summary>
    /// A hidden panel without buttons of its own, one of several shown together: <paramref name="done"/>,
    /// another of them's Done, leaves them all.
    /// </summary>
    public static PanelFrame BuildBeside(string name, RectTransform host, string titleKey, Button done)
    {
        (RectTransform root, RectTransform body) = BuildFrame(name, host, titleKey, Ui.Padding);
        return new PanelFrame(root, body, done, cancel: null);
    }

    private static (RectTransform Root, RectTransform Body) BuildFrame(string name, RectTransform host, string titleKey, float bodyBottom)
    {
        RectTransform root = Ui.Fill(name, host);
        root.SceneObject.AddComponent(new Image { Color = Ui.PanelColor });
        Ui.Text(Ui.TopBand("title", root, Ui.Padding, TitleHeight), titleKey, Ui.TitleFontSize);
        RectTransform body = Ui.Rect("body", root, Vector2.Zero, Vector2.One,
            new Vector2(0f, bodyBottom), new Vector2(0f, -(Ui.Padding * 2f + TitleHeight)));
        root.SceneObject.SetActive(false);
        return (root, body);
    }
}
