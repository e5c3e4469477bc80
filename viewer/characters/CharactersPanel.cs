/*
 * Builds the picker's panel and hands its parts to the ChangeCharacter component, which fills and
 * updates them later. Build lays out the name and star in a top band, puts the scrolling grid
 * below it and supplies the tile template that BuildCharacterTiles copies. The frame also receives
 * a pair of actions that record the character and pose and put them back through CharManager.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The character picker: the shown character's name and star over a grid of thumbnail tiles.</summary>
public static class CharactersPanel
{
    public static readonly Vector2 TileSize = new(96f, 96f);

    public static PanelFrame Build(RectTransform host, PanelSwitcher switcher, ChangeCharacter picker, CharManager manager, Sprite star)
    {
        // A new character comes in its first pose: the pose playing at the opening goes back with it.
        var change = new PanelChange(
            keep: () =>
            {
                manager.SetPrevCharIndex();
                manager.SavePrevPose();
            },
            putBack: () =>
            {
                // The order matters: ShowPrevChar may replace the animator, so the pose is played
                // after it, and the name and star are refreshed once the old index is back.
                manager.ShowPrevChar();
                manager.SetPrevPose();
                picker.SwitchCharMeataUI();
            });
        PanelFrame frame = PanelFrame.Build("characters panel", host, "panel.characters", switcher, static s => s.HandleChangeCharacter(false), change);

        RectTransform meta = Ui.TopBand("meta", frame.Body, 0f, Ui.RowHeight);
        picker.CharNameText = Ui.PlainText(Ui.Cell("name", meta, 0f, 0.8f), Ui.TitleFontSize, TextAnchor.MiddleLeft);
        // Anchored to the right edge over the band's full height and reaching RowHeight inwards,
        // while the name takes the left 80 percent.
        RectTransform starRect = Ui.Rect("favourite", meta, new Vector2(1f, 0f), Vector2.One, new Vector2(-Ui.RowHeight, 0f), Vector2.Zero);
        picker.FavStarImage = starRect.SceneObject.AddComponent(new Image { Sprite = star, Color = ChangeCharacter.NotFavouriteColor });
        starRect.SceneObject.AddComponent(new Button()).Clicked.AddListener(picker, static p => p.HandleFav());

        // The top is lowered by the band's height plus one padding, so the grid starts below the
        // name and star.
        RectTransform listRect = Ui.Rect("tiles", frame.Body, Vector2.Zero, Vector2.One, new Vector2(Ui.Padding, 0f), new Vector2(-Ui.Padding, -(Ui.RowHeight + Ui.Padding)));
        picker.ScrollArea = Ui.ScrollList(listRect, ScrollListLayout.Grid, TileSize, new Vector2(Ui.Padding));
        // The picker builds no tiles until both the scroll area and this template are set.
        picker.CharacterTileTemplate = TileTemplate(star);
        return frame;
    }

    /// <summary>One tile, kept inactive outside the canvas: a button with the thumbnail and, for a favourite, a star in its corner.</summary>
    private static SceneObject TileTemplate(Sprite star)
    {
        var tile = new SceneObject("character tile");
        tile.SetActive(false);
        var rect = tile.AddComponent(new RectTransform());
        tile.AddComponent(new Image { Color = Ui.ButtonColor });
        var button = tile.AddComponent(new Button());
        var thumbnail = Ui.Fill("thumbnail", rect, 4f).SceneObject.AddComponent(new Image());
        // Both anchors sit in the top right corner, so the offsets give a square of 28 - 2 = 26
        // units, 2 units in from the edges.
        RectTransform starRect = Ui.Rect("star", rect, Vector2.One, Vector2.One, new Vector2(-28f, -28f), new Vector2(-2f, -2f));
        starRect.SceneObject.AddComponent(new Image { Sprite = star, Color = ChangeCharacter.FavouriteColor });
        // Hidden until HandleTileFav(true) shows it on a copy.
        starRect.SceneObject.SetActive(false);
        // These references point inside the template; the button's Clone maps them, so each copy
        // drives its own star and picture.
        var tileButton = tile.AddComponent(new ChangeCharacterButton { StarImageObject = starRect.SceneObject, ThisImage = thumbnail });
        button.Clicked.AddListener(tileButton, static t => t.HandleButtonPress());
        CurrentOutline.Add(rect, tileButton);
        return tile;
    }
}
