namespace Hollowdeep;

/// <summary>The monster's poison slot; poison works through the effect's own routine, so this has no behaviour.</summary>
public class PoisonAttachment : Behaviour
{
}
