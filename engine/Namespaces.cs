namespace Dominoes.Engine.Input { public static class ReservedInput; }
namespace Dominoes.Engine.Text { public static class ReservedText; }
