/*
 * Guards the wire format of the protobuf messages against accidental change. Reflection over the
 * assembly of InfoReflection collects the file descriptors and from them the messages, which the
 * tests count, send through a round trip and compare with exact bytes. Filled and Sample call each
 * other to build a message with a value in its fields, nested messages included. The last test
 * checks the table that pairs request codes with response codes.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Tests.Protocol;

public class SchemaTests
{
    /// <summary>
    /// Generated message classes also have a static Descriptor, but of type MessageDescriptor;
    /// OfType drops those, and the nulls of types without such a property. GetValue(null) works
    /// because the property is static.
    /// </summary>
    private static readonly FileDescriptor[] Files =
    [
        .. typeof(InfoReflection)
            .Assembly.GetTypes()
            .Select(type => type.GetProperty("Descriptor")?.GetValue(null))
            .OfType<FileDescriptor>(),
    ];

    /// <summary>
    /// Must stay below Files: static fields are initialized in the order of the text.
    /// </summary>
    private static readonly MessageDescriptor[] Messages = [.. Files.SelectMany(file => file.MessageTypes)];

    /// <summary>
    /// The counts are exact, so an addition to the schema has to be entered here too. Messages and
    /// enums are counted where they stand at the top level of a file, and the second pair counts
    /// fields and those marked optional in proto3.
    /// </summary>
    [Fact]
    public void Nothing_that_a_peer_knows_has_gone_from_the_schema()
    {
        var fields = Messages.SelectMany(message => message.Fields.InDeclarationOrder()).ToList();

        Assert.Equal((30, 479, 21), (Files.Length, Messages.Length, Files.Sum(file => file.EnumTypes.Count)));
        Assert.Equal((1121, 316), (fields.Count, fields.Count(field => field.ToProto().Proto3Optional)));
        Assert.Equal(382, Enum.GetNames<MessageCode>().Length);
    }

    [Fact]
    public void Every_message_survives_the_wire_with_all_its_fields_filled()
    {
        Assert.All(Messages, descriptor =>
        {
            var sent = Filled(descriptor);
            Assert.Equal(sent, descriptor.Parser.ParseFrom(sent.ToByteArray()));
        });
    }

    /// <summary>
    /// A tag is field number * 8 + wire type: in 0A01612003, 0A is field 1 with a length, 01 the
    /// length, 61 the letter a, 20 field 4 as a varint and 03 its value. Varints carry seven bits a
    /// byte, low bits first: AC02 is 44 + 2 * 128 = 300. A negative int32 takes ten bytes. Zero is
    /// written for an optional field, as in usingBubbleID, but left out for a plain one, as in
    /// role_oid. Repeated numbers share one tag and length, as in 22020102.
    /// </summary>
    [Theory]
    [InlineData("PlayerInfo", "{player_id:'a', world_level:3}", "0A01612003")]
    [InlineData("PlayerInfo", "{gender:'Female', total_fight_value:1.5, playerExtendInfo:{}}", "18013D0000C03F5A00")]
    [InlineData("PlayerExtendInfo", "{usingHeadIcon:'', usingBubbleID:0, titleID:[1,2]}", "0A00100022020102")]
    [InlineData("RoleInfo", "{hp:300, apprentices:[7,8], already_camping_dispatch:true}", "60AC028201020708880101")]
    [InlineData("RoleInfo", "{natural_skills:[{skill_id:5, level:1}]}", "CA010408051001")]
    [InlineData("RolePowerInfo", "{type:'PT_Pet', value:1000}", "080210E807")]
    [InlineData("ItemInfo", "{item_oid:7, item_id:1001, num:4294967296}", "080710E907188080808010")]
    [InlineData("VirtualCurrencyInfo", "{id:1001, num:50, notify:true}", "08E90710322001")]
    [InlineData("PetInfo", "{id:7, star:2, unlocked:true, exclusive_skill:{}}", "0807100218014A00")]
    [InlineData("ParkourInfo", "{costs:[1,300]}", "0A0301AC02")]
    [InlineData("FlourishRoadInfo", "{road_level:2}", "1002")]
    [InlineData("DailySignBox", "{daily_sign_box_id:9}", "1009")]
    [InlineData("RankValue", "{rankType:1, hasReward:true, bGainReward:false}", "080120012800")]
    [InlineData("MiscInfoChange", "{miscType:'MT_Begin'}", "0800")]
    [InlineData("MsgXLoginResponse", "{result:-1}", "08FFFFFFFFFFFFFFFFFF01")]
    [InlineData("MsgNoticeListRequest", "{language:'L_English'}", "0800")]
    [InlineData("MsgPowerChangeResponse", "{powerChg:1.5}", "11000000000000F83F")]
    [InlineData("MsgUseBubbleResponse", "{errorCode:0, buddleId:3}", "08001003")]
    [InlineData("TitleInfo", "{ownTitles:[{}]}", "1200")]
    [InlineData("MsgClaimEmailResponse", "{claimed_emails:[5], rewards:[{item_id:3, num:10}]}", "0A010512041003180A")]
    [InlineData(
        "MsgTutorialProgressResponse",
        "{completed:true, progress:3, tutorial_ids:[101,102]}",
        "080110032A026566"
    )]
    [InlineData("ApprenticeInfo", "{level:1, name:'a', recoverTime:2, resId:3}", "18013A01616002A00103")]
    [InlineData("MsgGetApprenticeInfoResponse", "{apprenticeInfo:[{}]}", "1A00")]
    [InlineData("MsgGetStageResponse", "{section:1, stage_id:1, next_stage_id:1}", "080118013001")]
    [InlineData("HuntingStage", "{eventId:1, remainHP:300, isCasted:true}", "080110AC021801")]
    [InlineData("MsgUseItemsRequest", "{oid:12, num:3, role_oid:0}", "080C1003")]
    [InlineData("MsgClaimConversationRewardRequest", "{id:7, progress:3, reward_id:2}", "080710031802")]
    [InlineData("MsgPetPropsUpdatedResponse", "{id:3, props:[{}]}", "08031200")]
    [InlineData("PBEndEventInfo", "{event_id:4294967296}", "108080808010")]
    [InlineData("MsgExecDispatchEventRequest", "{event_id:4, role_oids:[300,2]}", "08041203AC0202")]
    [InlineData("MsgMilestoneDaysResponse", "{days:7, server_timesp:1}", "18072001")]
    [InlineData("MsgTravelEnergyUpdateResponse", "{energy:5, will_increase_at:300}", "080510AC02")]
    [InlineData("MsgEnterMeditationRoomRequest", "{role_oid:5, index:2, normal:true}", "080510021801")]
    [InlineData("MsgAllCheckedPhotosResponse", "{checked_photos:[1,2,300]}", "0A040102AC02")]
    [InlineData("MsgOceanTradeInfoResponse", "{trade_id:0, end_time:4294967296}", "108080808010")]
    [InlineData("MsgGetRankInfoResponse", "{value:4294967296}", "188080808010")]
    [InlineData("MsgStartPlayRequest", "{num:3, itemId:1001}", "100318E907")]
    public void A_message_has_the_bytes_that_its_peers_expect(string type, string fields, string hex)
    {
        // Makes proper JSON of the short notation: {player_id:'a'} becomes {"player_id":"a"}. A
        // text value must therefore hold no apostrophe and no word followed by a colon.
        string json = Regex.Replace(fields, @"(\w+):", "'$1':").Replace('\'', '"');

        // Single fails when no message, or more than one, has the name. The JSON parser takes
        // field names as the schema spells them and refuses unknown ones.
        var message = Messages.Single(descriptor => descriptor.Name == type).Parser.ParseJson(json);

        Assert.Equal(hex, Convert.ToHexString(message.ToByteArray()));
    }

    [Fact]
    public void The_runtime_leaves_out_a_negative_zero_refuses_broken_text_and_ignores_presence_in_equality()
    {
        // Negative zero equals zero, so a field without presence counts as unset and its sign is
        // lost.
        Assert.Empty(new PlayerInfo { TotalFightValue = float.NegativeZero }.ToByteArray());
        // Field 1 with a length of one byte, FF, which occurs nowhere in valid UTF-8.
        Assert.Throws<InvalidProtocolBufferException>(() => PlayerInfo.Parser.ParseFrom([0x0A, 0x01, 0xFF]));

        // An optional field set to 0 equals an unset one, yet it is sent: tag 10 for field 2, then
        // 00. Equality alone cannot tell whether presence was kept.
        var present = new PlayerExtendInfo { UsingBubbleID = 0 };
        Assert.Equal(new PlayerExtendInfo(), present);
        Assert.Equal("1000", Convert.ToHexString(present.ToByteArray()));
    }

    [Fact]
    public void Each_watched_request_has_an_answer_of_its_own_in_its_own_module()
    {
        var pairs = RequestResponsePair.Pairs;

        Assert.Equal(157, pairs.Values.Distinct().Count());
        // In 14 pairs the response code is not the request code plus one, so it has to be looked
        // up and cannot be computed.
        Assert.Equal(14, pairs.Count(pair => pair.Value != pair.Key + 1));
        // The high byte of a code is its module: 0x0508 >> 8 is 5.
        Assert.All(pairs, pair => Assert.Equal(pair.Key >> 8, pair.Value >> 8));
    }

    /// <summary>
    /// Parsing no bytes gives an empty message of the right type. A repeated field gets one
    /// element. The recursion through Sample ends only because no message contains itself, directly
    /// or through others.
    /// </summary>
    private static IMessage Filled(MessageDescriptor descriptor)
    {
        var message = descriptor.Parser.ParseFrom([]);
        foreach (var field in descriptor.Fields.InDeclarationOrder())
        {
            if (field.IsRepeated)
            {
                ((IList)field.Accessor.GetValue(message)).Add(Sample(field));
            }
            else
            {
                field.Accessor.SetValue(message, Sample(field));
            }
        }
        return message;
    }

    /// <summary>
    /// Values depend on the field number, so that two fields of one type that changed places would
    /// show, and differ from the defaults, which a plain field does not send. The int32 is
    /// negative, the int64 is too large for 32 bits, and n + 0.1 would change if it passed through
    /// a float. ToObject gives the accessor the enum type that it expects. A new kind of field
    /// fails here until it gets a sample.
    /// </summary>
    private static object Sample(FieldDescriptor field) =>
        field.FieldType switch
        {
            FieldType.Int32 => -field.FieldNumber,
            FieldType.Int64 => long.MaxValue - field.FieldNumber,
            FieldType.Float => field.FieldNumber + 0.5f,
            FieldType.Double => field.FieldNumber + 0.1,
            FieldType.Bool => true,
            FieldType.String => "雪 " + field.Name,
            FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, field.EnumType.Values[^1].Number),
            FieldType.Message => Filled(field.MessageType),
            _ => throw new InvalidOperationException($"{field.FullName} has a type that the protocol does not use."),
        };
}
