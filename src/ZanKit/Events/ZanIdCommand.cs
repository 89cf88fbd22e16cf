/*
 * Carries one integer id, fixed at construction, as a ZanCommand.
 */
namespace ZanKit.Events;

public class ZanIdCommand : ZanCommand
{
    public ZanIdCommand(int id)
    {
        Id = id;
    }

    public int Id { get; }
}
