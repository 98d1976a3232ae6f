using System.Collections.Concurrent;
using System.Reflection;

namespace PlushCrane.Engine;

/// <summary>
/// Messages to named objects, resolved by method name when delivered. Only public instance methods
/// taking one string and returning nothing can be reached, so a message can never call anything else.
/// Work posted as code runs in the same turn.
/// </summary>
internal sealed class MessageQueue
{
    readonly ConcurrentQueue<(string Object, string Method, string Argument, Action? Work)> pending = new();

    public void Post(string objectName, string methodName, string argument) => pending.Enqueue((objectName, methodName, argument, null));

    public void Post(Action work) => pending.Enqueue(("", "", "", work));

    public void Deliver(App app)
    {
        while (pending.TryDequeue(out var m))
        {
            if (m.Work != null)
            {
                m.Work();
                continue;
            }
            var target = app.Find(m.Object);
            if (target == null)
            {
                app.log.Warn($"message {m.Method}: no object named {m.Object}");
                continue;
            }
            int delivered = 0;
            foreach (var c in target.components.ToArray())
            {
                if (!c.isAlive || Receiver(c.GetType(), m.Method) is not { } method) continue;
                method.CreateDelegate<Action<string>>(c)(m.Argument);
                delivered++;
            }
            if (delivered == 0) app.log.Warn($"message {m.Method}: {m.Object} has no receiver of that name");
        }
    }

    static MethodInfo? Receiver(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, new[] { typeof(string) });
        return method is { ReturnType: var r } && r == typeof(void) ? method : null;
    }
}
