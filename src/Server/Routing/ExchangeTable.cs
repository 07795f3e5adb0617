namespace CrystalNebula.Server.Routing;

/// <summary>
/// The exchanges the server answers, by path template. The packet header's work command is always 0
/// on the wire, so the path alone tells exchanges apart.
/// </summary>
public sealed class ExchangeTable
{
    private readonly Dictionary<string, ExchangeRoute> _routes = new(StringComparer.Ordinal);
    private readonly List<ExchangeRoute> _ordered = [];

    public IReadOnlyList<ExchangeRoute> Routes => _ordered;

    public ExchangeTable Add(ExchangeRoute route)
    {
        ArgumentNullException.ThrowIfNull(route);
        if (!_routes.TryAdd(route.Template, route))
            throw new ArgumentException($"Two exchanges on {route.Template}.", nameof(route));
        _ordered.Add(route);
        return this;
    }

    public ExchangeTable Add<TRequest, TAnswer>(string template, IExchangeHandler<TRequest, TAnswer> handler,
        AnswerBody answerBody = AnswerBody.Frame, Func<byte[], byte[]>? answerTransform = null)
        where TRequest : class
        where TAnswer : class, new() =>
        Add(new ExchangeRoute<TRequest, TAnswer>(template, handler, answerBody, answerTransform));

    public ExchangeRoute? Find(string template) => _routes.GetValueOrDefault(template);
}
