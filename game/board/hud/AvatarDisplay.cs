using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>
/// Keeps an image at the avatar of one seat. The stand-in under it shows only while there is no avatar to show: hidden
/// behind one, it would still show through while the card fades.
/// </summary>
public sealed class AvatarDisplay(Image avatarImg, int seat, Node standIn) : Component
{
    static AvatarSystem Avatars => AvatarSystem.Instance;

    protected override void OnCreated()
    {
        if (!StaticData.avatar)
        {
            Node.Active = false;
            return;
        }

        if (!StaticData.emoji)
            Node.Get<Button>()?.DestroyComponent();
        Listen(Avatars.onAvatarSet, _ => Refresh());
        Listen(Avatars.onOpponentLoaded, (_, _) => Refresh());
    }

    protected override void OnStart() => Refresh();

    void Refresh()
    {
        avatarImg.Sprite = seat == 0 ? Avatars.GetCurrentPlayerAvatar() : Avatars.GetOpponent(seat).Avatar;
        standIn.Active = avatarImg.Sprite is null;
    }
}
