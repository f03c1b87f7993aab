namespace Lumbra.Game.framework.requests;

/// <summary>The envelope of every answer of the generic layer: completed, an error text, the server's time.</summary>
public class JsonBase
{
    /// <summary>True when the server completed the operation.</summary>
    public bool eof = false;

    /// <summary>Empty when there is no error.</summary>
    public string error = "";

    public string serverDateTime = "";
}

public enum JsonConnectionStatus
{
    Connecting = 0,
    Success = 1,
    Failure = 2,
    Error = 3,
    WebError = 4,
    JsonLack = 5,
    JsonDeserializationFailure = 6,
    TimeOut = 7,
}

/// <summary>An empty component that hosts the polls of one answer type; it lives on its own object over scene changes.</summary>
public sealed class JsonThread : Lumbra.Engine.Behaviour
{
    public const string ObjectName = "Json Thread";
}
