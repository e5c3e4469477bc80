/*
 * Builds the rating prompt hidden and returns its root object and both buttons to the caller. The
 * ReviewRequestHandler answers the clicks, and each answer closes the prompt through the switcher
 * in AppState. Only the rate button stores the rated flag, which stops later prompts.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The rating prompt over the middle of the screen: a question, then rate now or not now (also Escape).</summary>
public static class RatePanel
{
    public static readonly Vector2 Size = new(380f, 220f);

    public sealed record Parts(SceneObject Object, Button RateNow, Button NotNow);

    public static Parts Build(RectTransform screen, PanelSwitcher switcher, ReviewRequestHandler rating)
    {
        RectTransform root = SettingsPanel.Centred("rate panel", screen, Size);
        root.SceneObject.AddComponent(new Image { Color = Ui.PanelColor });
        Ui.Text(Ui.TopBand("title", root, Ui.Padding, PanelFrame.TitleHeight), "rating.title", Ui.TitleFontSize);
        // The offsets leave room for the other rows: the bottom edge clears the button band by its
        // height plus two paddings, the top edge the title in the same way.
        Ui.Text(Ui.Rect("message", root, Vector2.Zero, Vector2.One, new Vector2(Ui.Padding * 2f, Ui.Padding * 2f + Ui.RowHeight),
            new Vector2(-Ui.Padding * 2f, -(Ui.Padding * 2f + PanelFrame.TitleHeight))), "rating.message");
        RectTransform buttons = Ui.BottomBand("buttons", root, Ui.RowHeight);
        Button notNow = Ui.Button(Ui.Cell("not now", buttons, 0f, 0.5f), "rating.not_now");
        notNow.Clicked.AddListener(rating, static r => r.NotNow());
        Button rateNow = Ui.Button(Ui.Cell("rate now", buttons, 0.5f, 1f), "rating.rate_now");
        rateNow.Clicked.AddListener(rating, static r => r.OpenRateUrl());
        // Escape presses the declining button, so leaving that way stores no rating and a later
        // start may ask again.
        switcher.EscapeButtons.Add(notNow);
        root.SceneObject.SetActive(false);
        return new Parts(root.SceneObject, rateNow, notNow);
    }
}
