/*
 * Holds the message classes of the game assembly to the rules of the event bus. Reflection
 * collects them by name prefix, so a new Command or Event class is covered without being added to
 * a list here. The last test pins the text that messages print.
 */
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Tests.Messages;

public sealed class MessageCatalogueTests
{
    /// <summary>
    /// GetTypes also returns non-public and nested types, so any type whose name starts with either
    /// prefix must satisfy the rules below, even a helper.
    /// </summary>
    private static readonly Type[] Messages = typeof(Game).Assembly.GetTypes()
        .Where(t => t.Name.StartsWith("Command", StringComparison.Ordinal) || t.Name.StartsWith("Event", StringComparison.Ordinal))
        .ToArray();

    [Fact]
    public void EveryMessageIsASealedBusMessage()
    {
        // Delivery matches the exact runtime class, so a subclass of a message would never reach the
        // handlers of the message it extends.
        Assert.NotEmpty(Messages);
        Assert.All(Messages, t =>
        {
            Assert.True(typeof(ZanEvent).IsAssignableFrom(t), t.Name + " is not a ZanEvent");
            Assert.True(t.IsSealed, t.Name + " is not sealed");
        });
    }

    [Fact]
    public void EveryCommandIsACommand()
    {
        Assert.All(
            Messages.Where(t => t.Name.StartsWith("Command", StringComparison.Ordinal)),
            t => Assert.True(typeof(ZanCommand).IsAssignableFrom(t), t.Name + " is not a ZanCommand"));
    }

    [Fact]
    public void SaveCommandsShowTheArchiveName()
    {
        Assert.Equal("CommandSaveGame(name:slot 1)", new CommandSaveGame("slot 1").ToString());
        Assert.Equal("CommandSaveGameAs(name:backup)", new CommandSaveGameAs("backup").ToString());
        // A message without its own text prints just its class name, so the key and amounts do not
        // appear.
        Assert.Equal("EventResChanged", new EventResChanged("sci", 5, 12).ToString());
    }
}
