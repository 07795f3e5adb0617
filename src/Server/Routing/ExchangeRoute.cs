namespace CrystalNebula.Server.Routing;

/// <summary>One exchange: where the client posts it, what it posts and how the answer is written.</summary>
public abstract class ExchangeRoute
{
    protected ExchangeRoute(string template, AnswerBody answerBody, Func<byte[], byte[]>? answerTransform)
    {
        if (string.IsNullOrEmpty(template) || template[0] != '/')
            throw new ArgumentException("A route template starts with '/'.", nameof(template));
        Template = template;
        AnswerBody = answerBody;
        AnswerTransform = answerTransform;
    }

    /// <summary>The path template, e.g. <c>/user/login</c> or <c>/game/table/{platform}</c>.</summary>
    public string Template { get; }

    /// <summary>The record type the body is decoded as; <see cref="NoRecord"/> when the client posts none.</summary>
    public abstract Type RequestType { get; }

    /// <summary>The longest request body this exchange decodes, from what its record can carry.</summary>
    public abstract int RequestCeiling { get; }

    public AnswerBody AnswerBody { get; }

    /// <summary>Runs on the serialised answer body before it is framed (the full-table answer is enciphered).</summary>
    public Func<byte[], byte[]>? AnswerTransform { get; }

    internal abstract ValueTask<object> HandleAsync(object request, ExchangeContext context, CancellationToken cancellationToken);

    /// <summary>An empty answer of the route's type; the server sets its failure result.</summary>
    internal abstract object CreateEmptyAnswer();
}
