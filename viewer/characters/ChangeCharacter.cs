/*
 * Keeps three things in step with the shared AppState: the tiles, the shown name and the favourite
 * star. Stored favourites are read on creation, before the tiles are built shortly after start. A
 * tile press changes the current index and calls back into SwitchCharMeataUI, while the star
 * button goes through HandleFav. Favourites are indices into CharManager.CharList, so reordering
 * that list changes which characters the stored ones mean.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The character picker: a scrolling list of tiles, the shown character's name in the selected
/// language and its favourite star. Favourites persist and their tiles stand at the top.
/// </summary>
public sealed class ChangeCharacter : Component
{
    public static readonly Color NotFavouriteColor = Bytes(200, 200, 200);
    public static readonly Color FavouriteColor = Bytes(255, 214, 35);

    private readonly List<ChangeCharacterButton> _tiles = new();

    public SceneObject? CharacterTileTemplate { get; set; }

    public RectTransform? ScrollArea { get; set; }

    public Label? CharNameText { get; set; }

    public Image? FavStarImage { get; set; }

    public IReadOnlyList<ChangeCharacterButton> Tiles => _tiles;

    protected override void OnCreate()
    {
        AppState.ChangeCharacter = this;
        string stored = StoredPreferences.GetString(PreferenceKeys.FavouriteCharacters);
        if (stored.Length > 0) AppState.FavouriteCharacters = FavouriteList.ParseFavourites(stored);
    }

    protected override void OnEnable() => Localization.LanguageChanged += OnLanguageChanged;

    protected override void OnDisable() => Localization.LanguageChanged -= OnLanguageChanged;

    protected override void OnStart() => CallAfter(0.2f, BuildCharacterTiles);

    private void OnLanguageChanged(Language language) => SwitchCharMeataUI();

    public void BuildCharacterTiles()
    {
        // Returning here leaves the old tiles standing, and nothing tries again, so the panel and
        // the manager must be in place before the call.
        if (CharacterTileTemplate is null || ScrollArea is null || AppState.CharManager is not { } manager) return;
        foreach (ChangeCharacterButton old in _tiles) Destroy(old.SceneObject);
        _tiles.Clear();
        for (int i = 0; i < manager.CharList.Count; i++)
        {
            SceneObject? tile = SceneObject.Instantiate(CharacterTileTemplate, ScrollArea.Transform);
            if (tile?.GetComponent<ChangeCharacterButton>() is not { } button) continue;
            // The template waits inactive in the scene; its copies are the list's tiles.
            tile.SetActive(true);
            // The index, not the tile's place on screen, identifies the character, because
            // favourites move among their siblings.
            button.SetThisCharacterData(manager.CharList[i].Tumbnail, i);
            _tiles.Add(button);
            // Each favourite jumps to the front as it is reached, so later ones end up first:
            // favourites 1 and 3 of four characters give the order 3, 1, 0, 2.
            if (AppState.FavouriteCharacters.Contains(i)) button.HandleTileFav(true);
        }
    }

    public void SwitchCharMeataUI()
    {
        int index = AppState.CurrentCharacterIndex;
        // An index outside the list leaves the old name standing, but the star is still coloured.
        if (CharNameText is not null && AppState.CharManager is { } manager && index >= 0 && index < manager.CharList.Count)
            CharNameText.Text = manager.CharList[index].NameIn(Localization.SelectedLanguage);
        ColourStar();
    }

    public void HandleFav()
    {
        int index = AppState.CurrentCharacterIndex;
        // Remove returns true only if the index was there, so one call both unmarks and tells the
        // new state: with 5 shown, [2, 5] becomes [2] and the next press gives [2, 5] again.
        bool favourite = !AppState.FavouriteCharacters.Remove(index);
        if (favourite) AppState.FavouriteCharacters.Add(index);
        ColourStar();
        foreach (ChangeCharacterButton tile in _tiles)
            if (tile.CharacterIndex == index) tile.HandleTileFav(favourite);
        StoredPreferences.SetString(PreferenceKeys.FavouriteCharacters, FavouriteList.JoinFavourites(AppState.FavouriteCharacters));
        StoredPreferences.Save();
    }

    private static Color Bytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private void ColourStar()
    {
        if (FavStarImage is not null)
            FavStarImage.Color = AppState.FavouriteCharacters.Contains(AppState.CurrentCharacterIndex) ? FavouriteColor : NotFavouriteColor;
    }
}
