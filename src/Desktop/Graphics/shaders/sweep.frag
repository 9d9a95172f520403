uniform vec4 _FlowlightColor, _Power, _MoveSpeed, _LargeWidth, _LittleWidth, _SkewRadio, _Lengthlitandlar, _MoveTime;
uniform vec4 _WidthRate, _HeightRate, _XOffset, _YOffset;

// A band's width is given as the square of its reach.
float band(float offset, float width) { return max(0.0, 1.0 - offset * offset / max(width, 1e-6)); }

void main() {
  vec4 color = painted();
  vec2 place = (uv - vec2(_XOffset.x, _YOffset.x)) / vec2(_WidthRate.x, _HeightRate.x);
  // The bands travel three sprite widths a round, so there is a rest between two passes.
  float front = fract(_MoveTime.x * _MoveSpeed.x / 10.0) * 3.0 - 1.0;
  float offset = place.x - place.y * _SkewRadio.x - front;
  float light = band(offset, _LargeWidth.x) + band(offset + _Lengthlitandlar.x, _LittleWidth.x);
  result = vec4(color.rgb + _FlowlightColor.rgb * light * _Power.x * color.a, color.a);
}
