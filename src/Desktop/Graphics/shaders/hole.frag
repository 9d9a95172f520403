// Here uv is the place in the units of the hole.
uniform vec4 _MaskType, _Origin;

void main() {
  float edge = max(fwidth(uv.x), 1e-6);
  float outside = distance(uv, _Origin.xy) - _Origin.z;
  if (_MaskType.x == 1.0) {
    float rounding = _MaskType.y;
    vec2 beyond = max(_Origin.xy - uv, uv - _Origin.zw) + rounding;
    outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - rounding;
  } else if (_MaskType.x == 2.0) {
    edge = max(edge, _Origin.z * 0.35);
  }
  result = tint * smoothstep(-edge, 0.0, outside);
}
