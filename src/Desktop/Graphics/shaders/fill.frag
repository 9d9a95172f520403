uniform vec4 _FillColor, _FillPhase;

void main() {
  vec4 color = painted();
  result = vec4(mix(color.rgb, _FillColor.rgb * color.a, _FillPhase.x), color.a);
}
