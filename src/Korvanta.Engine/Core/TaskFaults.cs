namespace Korvanta.Engine;

/// <summary>Work left to run in the background must not fail unseen: its error goes to the log.</summary>
public static class TaskFaults
{
    /// <summary>Logs the task's error if it fails, and returns the task itself for whoever else waits for it.</summary>
    public static Task LogFaults(this Task task, string what)
    {
        task.ContinueWith(static (t, state) => Log.Error($"{state}: failed in the background: {t.Exception!.GetBaseException()}"),
            what, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return task;
    }

    /// <inheritdoc cref="LogFaults(Task, string)"/>
    public static Task<T> LogFaults<T>(this Task<T> task, string what)
    {
        ((Task)task).LogFaults(what);
        return task;
    }
}
