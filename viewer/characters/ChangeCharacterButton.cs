using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>One tile of the character picker: the character's picture and, for a favourite, a star.</summary>
public sealed class ChangeCharacterButton : Component, ICurrentChoice
{
    public SceneObject? StarImageObject { get; set; }

    public Image? ThisImage { get; set; }

    public int CharacterIndex { get; private set; }

    public bool IsCurrentChoice => CharacterIndex == AppState.CurrentCharacterIndex;

    public void SetThisCharacterData(Sprite? thumbnail, int index)
    {
        CharacterIndex = index;
        if (ThisImage is not null) ThisImage.Sprite = thumbnail;
    }

    public void HandleButtonPress()
    {
        if (CharacterIndex == AppState.CurrentCharacterIndex) return;
        AppState.CurrentCharacterIndex = CharacterIndex;
        AppState.CharManager?.ShowCharacter();
        AppState.ChangeCharacter?.SwitchCharMeataUI();
    }

    /// <summary>Marks or unmarks the tile: a favourite shows its star and moves to the top of the list, any other to the end.</summary>
    public void HandleTileFav(bool favourite)
    {
        StarImageObject?.SetActive(favourite);
        if (favourite) Transform.SetAsFirstSibling();
        else Transform.SetAsLastSibling();
    }

    protected override Component? Clone(TemplateCopy copy)
    {
        var c = new ChangeCharacterButton { StarImageObject = copy.Map(StarImageObject), CharacterIndex = CharacterIndex };
        copy.Map(ThisImage, image => c.ThisImage = image);
        return c;
    }
}
