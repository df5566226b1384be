/*
 * Names the mouths FacePainter.Mouth draws; Fangs and Snarl share a case.
 */
namespace Zorbel.Assets.Art;

public enum MouthKind
{
    Smile,
    Open,
    Grin,
    Fangs,
    Snarl,
}
