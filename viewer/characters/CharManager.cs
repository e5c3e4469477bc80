/*
 * Replaces the shown character whenever the current index in AppState changes: callers set the
 * index first, then call ShowCharacter, which publishes the new object and its animator back to
 * AppState. A panel that can be cancelled calls SetPrevCharIndex and SavePrevPose on opening, and
 * ShowPrevChar and then SetPrevPose to go back. CharList must be filled before OnCreate, which
 * checks the stored choice against it.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Owns the character list: shows the chosen character under the character parent, remembers the
/// choice between runs, pauses and resumes the animation, and keeps the previous character and pose
/// so a panel can be left without keeping a change.
/// </summary>
public sealed class CharManager : Component
{
    private readonly List<AnimatorClipInfo> _clipInfo = new();
    private int _prevCharIndex;
    private string _prevPoseName = "";

    public List<CharacterData> CharList { get; } = new();

    public Transform? CharParent { get; set; }

    public Sprite? PlaySprite { get; set; }

    public Sprite? StopSptite { get; set; }

    public Image? TimeScaleTrigger { get; set; }

    protected override void OnCreate()
    {
        AppState.CharManager = this;
        int stored = StoredPreferences.GetInt(PreferenceKeys.LastCharacter);
        // With four characters a stored 4 or -1 falls back to 0 with a warning. With an empty list
        // a stored 0 also lands here, but without one.
        if (stored < 0 || stored >= CharList.Count)
        {
            if (stored != 0) Log.Warning($"The stored character {stored} is not one of the {CharList.Count} characters; showing the first");
            stored = 0;
        }
        AppState.CurrentCharacterIndex = stored;
    }

    protected override void OnStart()
    {
        ShowCharacter();
        SavePrevPose();
    }

    /// <summary>
    /// The old character and both references go before the index is checked, so a bad index leaves
    /// nothing shown and nothing stored. The pose buttons are made last, once AppState holds the
    /// new animator.
    /// </summary>
    public void ShowCharacter()
    {
        if (AppState.CurrentCharacter is { } old) Destroy(old);
        AppState.CurrentCharacter = null;
        AppState.CurrentAnimator = null;
        int index = AppState.CurrentCharacterIndex;
        if (CharParent is null || index < 0 || index >= CharList.Count) return;
        SceneObject character = CharList[index].Spawn(CharParent);
        AppState.CurrentCharacter = character;
        AppState.CurrentAnimator = character.GetComponent<Animator>();
        StoredPreferences.SetInt(PreferenceKeys.LastCharacter, index);
        StoredPreferences.Save();
        AppState.PoseHandler?.GenerateAnimationButtons();
    }

    /// <summary>The name of the clip playing on the shown character, or empty text.</summary>
    public string CurrentPoseName
    {
        get
        {
            if (AppState.CurrentAnimator is not { } animator) return "";
            animator.GetCurrentClips(0, _clipInfo);
            return _clipInfo.Count > 0 ? _clipInfo[0].Clip.Name : "";
        }
    }

    public void SavePrevPose()
    {
        // Saving also ends a pause, so the animation runs again from here.
        Engine.Time.TimeScale = 1f;
        _prevPoseName = CurrentPoseName;
        UpdatePlaySprite();
    }

    public void SetPrevPose()
    {
        Engine.Time.TimeScale = 1f;
        // An empty name means no clip was playing when the pose was saved, so the current one is
        // left alone.
        if (_prevPoseName.Length > 0) AppState.CurrentAnimator?.Play(_prevPoseName);
        UpdatePlaySprite();
    }

    public void SwitchTimeScale()
    {
        Engine.Time.TimeScale = Engine.Time.TimeScale == 0f ? 1f : 0f;
        UpdatePlaySprite();
    }

    public void UpdatePlaySprite()
    {
        if (TimeScaleTrigger is not null) TimeScaleTrigger.Sprite = Engine.Time.TimeScale == 0f ? PlaySprite : StopSptite;
    }

    public void SetPrevCharIndex() => _prevCharIndex = AppState.CurrentCharacterIndex;

    public void ShowPrevChar()
    {
        // An unchanged index skips the rebuild, so the character is not spawned again for nothing.
        // Otherwise the animator is replaced, which is why SetPrevPose must come after this.
        if (_prevCharIndex == AppState.CurrentCharacterIndex) return;
        AppState.CurrentCharacterIndex = _prevCharIndex;
        ShowCharacter();
    }
}
