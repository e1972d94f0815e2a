namespace Runtime.Core;

/// <summary>A value that travels on the bus. Declare one through <see cref="IMessage{TScope}"/>.</summary>
public interface IMessage;

/// <summary>A message of one scope. The scope is part of its type, so it cannot be sent or awaited in another.</summary>
public interface IMessage<TScope> : IMessage
    where TScope : struct;
