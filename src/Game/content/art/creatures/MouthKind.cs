/*
 * Names the mouths that FacePainter.Mouth can draw, with Smile as the zero value.
 */
namespace Zorbel.Game.Content.Art;

public enum MouthKind
{
    Smile,
    Open,
    Grin,
    Fangs,
    Snarl,
}
