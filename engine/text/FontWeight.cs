/*
 * Ranks the weights from light to heavy, because Fonts.Emboldening compares them by order.
 */
namespace Dominoes.Engine.Text;

public enum FontWeight
{
    Bold,
    ExtraBold,
    Black,
}
