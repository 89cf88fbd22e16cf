using ZanKit.Utils;

namespace ZanKit.Tests.Utils;

public sealed class TaskExtensionsTests
{
    [Fact]
    public void TheRoutineWaitsUntilTheTaskCompletes()
    {
        var source = new TaskCompletionSource();
        var routine = source.Task.AsIEnumerator();

        Assert.True(routine.MoveNext());
        Assert.True(routine.MoveNext());
        source.SetResult();

        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void TheRoutineFailsWithTheTasksError()
    {
        var routine = Task.FromException(new InvalidDataException("broken")).AsIEnumerator();

        Assert.Equal("broken", Assert.Throws<InvalidDataException>(() => routine.MoveNext()).Message);
    }
}
