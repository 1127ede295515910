/*
 * Compares the types constructed in the session's RegisterServices method with a fixed list,
 * without creating a session. ConstructedTypes walks the method's IL bytes, finds each instruction
 * in OpCodesByValue and uses OperandSize to step to the next. One wrong size would make every
 * later byte be misread, so lookup and sizes must agree.
 */
using System.Reflection;
using System.Reflection.Emit;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Tests.Ui.Presentation;

/// <summary>
/// The session's container is a map and keeps no order, so the order is read from the registration
/// method itself: the services it constructs, one after the other, as its compiled body creates them.
/// </summary>
public sealed class ServiceRegistrationOrderTests
{
    /// <summary>
    /// Order and count both matter: adding, removing or moving a service in RegisterServices needs
    /// the same change here.
    /// </summary>
    private static readonly Type[] Expected =
    [
        typeof(AllianceService), typeof(AssetBundleService), typeof(CarrierService), typeof(CarrierBattleService),
        typeof(ChatService), typeof(ChallengeService), typeof(CityService), typeof(CostService),
        typeof(GameTimerService), typeof(ItemService), typeof(KeybindService), typeof(LanguageService),
        typeof(LightingService), typeof(MarchService), typeof(NotificationBoxService), typeof(NotificationService),
        typeof(PlayerService), typeof(SceneEnvironmentService), typeof(ShopService), typeof(SoundService),
        typeof(StructureService), typeof(SocialService), typeof(FacebookService), typeof(TutorialService),
        typeof(UnitService), typeof(PushService), typeof(SupportService),
    ];

    /// <summary>
    /// Reflection over the public static fields of OpCodes gives a complete table, keyed by the
    /// signed 16-bit value that the decoder builds.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void TheSessionRegistersEachGameServiceOnceInItsOrder()
    {
        // The method is not public and is found by name, so renaming it breaks this test.
        MethodInfo register = typeof(ZorvikGameSession).GetMethod("RegisterServices", BindingFlags.Instance | BindingFlags.NonPublic)!;

        Assert.Equal(Expected, ConstructedTypes(register).ToArray());
    }

    /// <summary>
    /// Yields the declaring type of each constructor called by newobj, in IL order. Any other
    /// object constructed in that method would be listed too and fail the comparison.
    /// </summary>
    private static IEnumerable<Type> ConstructedTypes(MethodInfo method)
    {
        byte[] body = method.GetMethodBody()!.GetILAsByteArray()!;
        int position = 0;
        while (position < body.Length)
        {
            // Two-byte instructions start with 0xFE, and the second byte fills the low half: FE 01
            // becomes 0xFE01. The cast makes it negative, as OpCode.Value stores it.
            short value = body[position] == 0xFE ? (short)(0xFE00 | body[position + 1]) : body[position];
            OpCode code = OpCodesByValue[value];
            position += code.Size;
            if (code == OpCodes.Newobj)
            {
                // The position already points past the opcode, at the four-byte metadata token. It
                // is only read here; the step below moves past it.
                int token = BitConverter.ToInt32(body, position);
                yield return method.Module.ResolveMethod(token)!.DeclaringType!;
            }

            position += OperandSize(code, body, position);
        }
    }

    /// <summary>
    /// A switch stores a four-byte count followed by four bytes per target, so three targets take
    /// 16 bytes. The remaining kinds, such as tokens, long branches and 32-bit numbers, take four.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] body, int position) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(body, position)),
        _ => 4,
    };
}
