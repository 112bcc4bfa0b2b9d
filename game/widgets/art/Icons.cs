/*
 * Each property asks Sprite.Load for a named picture under art/icons/ on every read, through Icon;
 * nothing is kept here. PointsAlongReading goes the other way: it takes a sprite and compares it
 * in turn with the six directional icons, loading each for the test. It therefore needs two loads
 * of one name to compare equal. A new icon that points left or right must be added to that list as
 * well, or it counts as one that does not turn. Null gives false.
 */
namespace Dominoes.Game.Widgets;

/// <summary>White line icons in a square box, to be tinted by the image that shows them.</summary>
public static class Icons
{
    public static Sprite Back => Icon("back");
    public static Sprite Blocked => Icon("blocked");
    public static Sprite Boneyard => Icon("boneyard");
    public static Sprite Book => Icon("book");
    public static Sprite Brush => Icon("brush");
    public static Sprite Chat => Icon("chat");
    public static Sprite Check => Icon("check");
    /// <summary>
    /// This and ChevronRight are in PointsAlongReading's list; ChevronUp is not, as it points
    /// neither way along a line.
    /// </summary>
    public static Sprite ChevronLeft => Icon("chevron_left");
    public static Sprite ChevronRight => Icon("chevron_right");
    public static Sprite ChevronUp => Icon("chevron_up");
    public static Sprite Clock => Icon("clock");
    public static Sprite Close => Icon("close");
    /// <summary>
    /// A different picture from Art.Crown: this loads art/icons/crown, that one art/prizes/crown.
    /// Trophy has a namesake in Art too.
    /// </summary>
    public static Sprite Crown => Icon("crown");
    public static Sprite Edit => Icon("edit");
    public static Sprite Exit => Icon("exit");
    public static Sprite Forward => Icon("forward");
    public static Sprite Gift => Icon("gift");
    public static Sprite Haptics => Icon("haptics");
    public static Sprite HapticsOff => Icon("haptics_off");
    public static Sprite Home => Icon("home");
    public static Sprite Loader => Icon("loader");
    public static Sprite Lock => Icon("lock");
    public static Sprite LuckyDraw => Icon("lucky_draw");
    public static Sprite Menu => Icon("menu");
    public static Sprite Minus => Icon("minus");
    public static Sprite Music => Icon("music");
    public static Sprite MusicOff => Icon("music_off");
    public static Sprite PassTurn => Icon("pass_turn");
    public static Sprite Play => Icon("play");
    public static Sprite Plus => Icon("plus");
    public static Sprite Ranking => Icon("ranking");
    public static Sprite Redraw => Icon("redraw");
    public static Sprite Restart => Icon("restart");
    public static Sprite Search => Icon("search");
    public static Sprite Send => Icon("send");
    public static Sprite Settings => Icon("settings");
    public static Sprite Smile => Icon("smile");
    public static Sprite Sound => Icon("sound");
    public static Sprite SoundOff => Icon("sound_off");
    public static Sprite Spy => Icon("spy");
    public static Sprite Team => Icon("team");
    public static Sprite Trophy => Icon("trophy");
    public static Sprite Unlock => Icon("unlock");
    public static Sprite User => Icon("user");
    public static Sprite UserAdd => Icon("user_add");
    public static Sprite Video => Icon("video");

    /// <summary>Whether an icon points the way a text reads, and so turns round where the screen reads from the right.</summary>
    public static bool PointsAlongReading(Sprite? icon) =>
        icon is not null && (icon == Back || icon == Forward || icon == ChevronLeft || icon == ChevronRight || icon == Exit
            || icon == Send);

    /// <summary>
    /// The name is a path without an extension, so "chevron_left" loads "art/icons/chevron_left".
    /// </summary>
    static Sprite Icon(string name) => Sprite.Load("art/icons/" + name);
}
